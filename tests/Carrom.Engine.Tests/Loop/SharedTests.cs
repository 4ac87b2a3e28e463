namespace Carrom.Engine.Tests;

public sealed class SharedTests
{
    // A debug build holds the promise that only the game's thread asks for a shared instance, also in background work that the
    // tests run on the game's thread, and that none asks for itself.
    [DebugOnlyFact]
    public void OnlyTheGamesThreadGetsASharedInstanceAndAConstructorCannotAskForItsOwn()
    {
        using var rig = new EngineRig();
        var made = rig.Loop.Shared<Counter>();

        Assert.Same(made, rig.Loop.Shared<Counter>());
        var elsewhere = Assert.IsType<InvalidOperationException>(OnAnotherThread(() => rig.Loop.Shared<Counter>()));
        Assert.Contains("only the game's thread", elsewhere.Message, StringComparison.Ordinal);
        Assert.IsType<InvalidOperationException>(OnAnotherThread(() => GameLoop.Current.Shared<Other>()));
        var inline = Background.Run(() => rig.Loop.Shared<Other>());
        rig.Frames();
        Assert.IsType<InvalidOperationException>(inline.Exception?.InnerException);
        var itself = Assert.Throws<InvalidOperationException>(() => rig.Loop.Shared<AsksForItself>());
        Assert.Contains("which it is still making", itself.Message, StringComparison.Ordinal);
        var round = Assert.Throws<InvalidOperationException>(() => rig.Loop.Shared<Asks>());
        Assert.StartsWith("The constructor of AskedBack asks for the game's Asks, which it is still making (Asks → AskedBack → Asks)", round.Message, StringComparison.Ordinal);

        // A timer's callback and a continuation of background work run on a worker, with the game still current there.
        Exception? fromTimer = null;
        using (var fired = new ManualResetEventSlim())
        using (new Timer(
            _ =>
            {
                fromTimer = Record.Exception(() => GameLoop.Current.Shared<Other>());
                fired.Set();
            },
            null,
            0,
            Timeout.Infinite))
        {
            fired.Wait();
        }

        Assert.IsType<InvalidOperationException>(fromTimer);
        var continued = Background.Run(() => 1).ContinueWith(_ => rig.Loop.Shared<Other>(), TaskScheduler.Default);
        rig.Frames();
        SpinWait.SpinUntil(() => continued.IsCompleted);
        Assert.IsType<InvalidOperationException>(continued.Exception?.InnerException);
        Assert.Same(made, rig.Loop.Shared<Counter>());
    }

    // A worker that the game flowed to cannot make itself the game's thread, which would let it ask for managers, nor read the
    // pause, inline or on a thread of its own; a thread that the game never flowed to may run it. The sound's thread asks whether
    // it is silenced instead.
    [DebugOnlyFact]
    public void A_worker_can_neither_make_the_game_current_nor_ask_whether_it_is_paused()
    {
        using var rig = new EngineRig();
        Action[] worksOnTheGame = [() => GameLoop.Current.MakeCurrent(), () => _ = GameLoop.Current.IsPaused, () => rig.Loop.IsPaused = true];
        foreach (var work in worksOnTheGame)
        {
            var inline = Background.Run(work);
            rig.Frames();
            Assert.Contains("only the game's thread", Assert.IsType<InvalidOperationException>(inline.Exception?.InnerException).Message, StringComparison.Ordinal);
            Assert.IsType<InvalidOperationException>(OnAnotherThread(work));
        }

        Assert.False(rig.Loop.IsPaused);
        Assert.Null(OnAnotherThread(() => Assert.False(rig.Loop.IsSilenced)));
        rig.Loop.Hold();
        Assert.True(rig.Loop.IsSilenced);
        rig.Loop.Release();
        Assert.False(rig.Loop.IsSilenced);
        rig.Loop.IsPaused = true;
        Assert.True(rig.Loop.IsSilenced);
        rig.Loop.IsPaused = false;

        Exception? elsewhere = null;
        using (ExecutionContext.SuppressFlow())
        {
            elsewhere = OnAnotherThread(() =>
            {
                rig.Loop.MakeCurrent();
                _ = rig.Loop.Shared<Counter>();
            });
        }

        Assert.Null(elsewhere);
        rig.Loop.MakeCurrent();
        Assert.False(rig.Loop.IsPaused);
    }

    private static Exception? OnAnotherThread(Action action)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        thread.Start();
        thread.Join();
        return thrown;
    }

    private sealed class Counter;

    private sealed class Other;

    private sealed class AsksForItself
    {
        public AsksForItself() => GameLoop.Current.Shared<AsksForItself>();
    }

    private sealed class Asks
    {
        public Asks() => GameLoop.Current.Shared<AskedBack>();
    }

    private sealed class AskedBack
    {
        public AskedBack() => GameLoop.Current.Shared<Asks>();
    }
}
