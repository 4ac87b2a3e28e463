/*
 * Tests the order in which a component's steps run, how scenes change, and what pausing and
 * waiting do to time. StepRecorder writes each step it gets as "label.step" to the game's Steps
 * list, and Taken returns that list as one string and empties it. Each check therefore covers just
 * what happened since the one before it, and an extra call to Taken would swallow steps.
 */
namespace Carrom.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Held for each game and not as a plain static list, so that steps left over by one test do
    /// not show up in another.
    /// </summary>
    private static readonly PerGame<List<string>> Steps = new(() => []);

    [Fact]
    public void StepsComeInOrderAndDestructionWaitsForTheFrameEnd()
    {
        using var rig = new EngineRig();
        var node = Templates.Of("<StepRecorder label='a' />").Instantiate();
        Assert.Equal("a.create a.enable", Taken());

        rig.Frames();
        Assert.Equal("a.start a.tick a.frame a.late", Taken());

        node.Destroy();
        // Destroy disables the node at once and makes it count as gone, but it stays among the
        // root's children until the frame ends.
        Assert.Equal(("a.disable", false, 1), (Taken(), node.Exists(), Scene.Root.Children.Count));
        rig.Frames();
        Assert.Equal(("a.destroy", 0), (Taken(), Scene.Root.Children.Count));
    }

    [Fact]
    public void AnInactiveNodeIsCreatedAtItsFirstActivationOrNever()
    {
        using var rig = new EngineRig();
        var root = Templates.Of("<StepRecorder name='x (1)' label='x' active='false' /><StepRecorder name='y' label='y' active='false' />").Instantiate();
        rig.Frames();
        root.Find("x (1)").Active = true;
        root.Destroy();
        rig.Frames();

        // There is no start, because no frame ran between activation and destruction. The y node
        // was never active, so it gets no step at all, not even destroy.
        Assert.Equal("x.create x.enable x.disable x.destroy", Taken());
    }

    [Fact]
    public void ASwitchEndsTheOldSceneFirstAndSparesWhatIsKeptAlive()
    {
        using var rig = new EngineRig();
        Scene.Load(Templates.Of("<StepRecorder label='old' /><Node name='Keeper' />", "First"));
        rig.Frames();
        var keeper = Scene.Find("Keeper");
        keeper.KeepAlive();
        Scene.Load(Templates.Of("<StepRecorder label='new' />", "Second"));
        // Load only asks for the switch; the first scene stays current until the next frame has
        // run.
        Assert.Equal("First", Scene.Name);
        rig.Frames();

        // The old scene finishes its frame before it goes, and the new one is made and started in
        // that same frame, but gets its first tick later.
        Assert.EndsWith("old.late old.disable old.destroy new.create new.enable new.start", Taken());
        Assert.Same(keeper, Scene.Find("Keeper"));
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheOthersRun()
    {
        using var rig = new EngineRig();
        Templates.Of("<StepRecorder label='a' failsIn='frame' /><StepRecorder label='b' />").Instantiate();
        rig.Frames();

        Assert.Contains("b.frame", Taken());
        Assert.Single(rig.Exceptions);
        // The rig fails the test on exceptions still listed when it is disposed, so the expected
        // one is removed.
        rig.Exceptions.Clear();
    }

    [Fact]
    public void TimeStandsStillWhilePausedOrHeldAndOnlyTheOverlayRuns()
    {
        using var rig = new EngineRig();
        Templates.Of("<StepRecorder label='game' />").Instantiate();
        Templates.Of("<StepRecorder label='ad' />").Instantiate(Scene.Overlay);
        Clock.TimeScale = 4f;
        rig.Seconds(1f);
        // 60 frames at four times the speed make 240 fixed ticks.
        Assert.Equal(240, Taken().Split(' ').Count(step => step == "game.tick"));

        rig.Loop.Hold();
        rig.Frames();
        rig.Loop.IsPaused = true;
        rig.Seconds(5f);

        // While held, the overlay gets its frame step and the game nothing. The pause then reaches
        // both, after which five seconds bring no step to either.
        Assert.Equal("ad.frame game.pause ad.pause", Taken());
        // Neither clock counts the held frame or the paused seconds: both stand where the first
        // second left them.
        Assert.Equal(4f, Clock.Time, 0.001f);
        Assert.Equal(1f, Clock.Unscaled, 0.001f);
    }

    [Fact]
    public void RoutinesNestAndWaitsEndWithTheirOwner()
    {
        using var rig = new EngineRig();
        var owner = new Node("owner").Add<StepRecorder>();
        var frames = new List<int>();
        owner.StartRoutine(Outer());
        var kept = Wait.Seconds(0.5f);
        var lost = Wait.Seconds(2f, owner);
        var work = Background.Run(() => 7);
        rig.Seconds(1f);
        owner.Node.Destroy();
        rig.Seconds(2f);

        // The routine runs up to its first wait as soon as it starts, at frame 0. The nested half
        // second takes 30 frames, from 1 to 31, and the end of the frame is still frame 31. The
        // wait of one second would end at frame 91, but the owner is destroyed after 60.
        Assert.Equal([0, 1, 31, 31], frames);
        // The wait without an owner ends normally, while the one tied to the destroyed node is
        // cancelled halfway.
        Assert.True(kept.IsCompletedSuccessfully && work.IsCompletedSuccessfully && lost.IsCanceled);

        IEnumerable<Yield> Outer()
        {
            foreach (var wait in new[] { Yield.NextFrame, Yield.For([Yield.Seconds(0.5f)]), Yield.EndOfFrame, Yield.Seconds(1f), default })
            {
                frames.Add(Clock.FrameCount);
                yield return wait;
            }
        }
    }

    private static string Taken()
    {
        string steps = string.Join(' ', Steps.Value);
        Steps.Value.Clear();
        return steps;
    }

    private sealed class StepRecorder : Component
    {
        [Bind] private string _label = "";
        [Bind] private string _failsIn = "";

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFixedTick() => Note("tick");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnPause(bool paused) => Note("pause");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// The exception is thrown before Add is called, so a failing step leaves no entry.
        /// </summary>
        private void Note(string step) => Steps.Value.Add(step == _failsIn ? throw new InvalidOperationException() : $"{_label}.{step}");
    }
}
