/*
 * Tests tweens by stepping a game through them and comparing which callbacks ran, in what order,
 * and what values the nodes hold. Note makes callbacks that add their name to _calls, the shared
 * record that most tests check. The timings are chosen around the frame length of 1/60 second, so
 * changing a duration or a frame count can move a callback to the other side of a check.
 */
namespace Carrom.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// Starts empty for each test, as xUnit makes a new instance of the class for every test case.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            // Neighbouring samples are 0.001 apart and may differ by 0.02, so a curve may be steep
            // but not broken. Step is left out because it jumps by nature.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.02f));
        }
    }

    [Fact]
    public void DelayedCallsComeOnTimeInOrderAndIgnoreTheTimeScale()
    {
        using var rig = new EngineRig();
        Clock.TimeScale = 4f;
        Tween.Delay(0.3f, Note("first"));
        Tween.Delay(0.3f, Note("second"));
        Tween.Delay(0.3f, Note("scaled")).Scaled();
        Tween.Delay(0.1f, () => Tween.Delay(0f, Note("nested")));
        var ticker = Tween.Every(0.125f, Note("tick"));

        // Six frames are 0.1 seconds, but 0.4 at the fourfold time scale, so only the scaled delay
        // of 0.3 is over.
        rig.Frames(6);
        Assert.Equal(["scaled"], _calls);
        // Now 17 frames, or 0.283 seconds, have passed: the ticker fired at 0.125 and 0.25, and
        // the unscaled delays of 0.3 are due in the next frame. Pausing the ticker keeps its later
        // ticks out of the last check.
        rig.Frames(11);
        Assert.Equal(["scaled", "nested", "tick", "tick"], _calls);
        ticker.Pause();
        rig.Seconds(1f);
        Assert.Equal(["first", "second"], _calls[4..]);
    }

    [Fact]
    public void StepsStartFromWhatTheStepsBeforeThemLeft()
    {
        using var rig = new EngineRig();
        var node = new Node("Seat");
        var sequence = Tween.Sequence()
            .Append(node.MoveXTo(100f, 0.166f))
            .AppendCallback(() => _calls.Add($"at {node.LocalPosition.X}"))
            .AppendInterval(0.334f)
            .Append(node.MoveXTo(200f, 1f)).Join(node.RotateTo(720f, 1f, Ease.Linear))
            .InsertCallback(0.1f, Note("inserted"))
            .OnComplete(Note("done"));

        rig.Seconds(1f);
        // The second move began at 0.5 and is halfway. It starts from 100, where the first one
        // left the node, not from the 0 it had when the sequence was built; the default easing has
        // covered 0.75 of the way, hence 175.
        Assert.Equal(175f, node.LocalPosition.X, 0.01f);
        Assert.Equal(360f, node.Rotation, 0.01f);
        rig.Seconds(0.5f);
        Assert.Equal(["inserted", "at 100", "done"], _calls);
        Assert.Equal((200f, 720f, false), (node.LocalPosition.X, node.Rotation, sequence.IsActive));
    }

    [Fact]
    public void AHugeLoopRestartsFromItsFirstValuesAllocatesNothingAndCompletesAtOnce()
    {
        using var rig = new EngineRig();
        var node = new Node("Arrow");
        int passes = 0;
        var sequence = Tween.Sequence().Append(node.MoveYTo(50f, 0.5f, Ease.Linear)).Append(node.ScaleTo(2f, 0.5f))
            .AppendCallback(() => passes++).Loops(100_000_000);
        // Goes past the first restart before measuring, so that what the first pass sets up is not
        // counted.
        rig.Seconds(1.25f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(2f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // At 3.25 seconds three passes are over and the fourth is halfway through its move, with
        // height and scale taken back to their first values.
        Assert.Equal(25f, node.LocalPosition.Y, 0.01f);
        Assert.Equal((1f, 3), (node.Scale.X, passes));

        sequence.Complete();
        // Completing finishes the current pass only: the callback runs a fourth time, not once for
        // each of the remaining loops.
        Assert.Equal((50f, 2f, 4), (node.LocalPosition.Y, node.Scale.X, passes));
    }

    [Fact]
    public void ADestroyedTargetEndsItsOwnTweenButNotASequence()
    {
        using var rig = new EngineRig();
        var (coin, owner) = (new Node("Coin"), new Node("Owner"));
        var alone = coin.MoveXTo(1f, 1f).OnComplete(Note("alone")).AsTask();
        var owned = Tween.Delay(1f, Note("owned")).OwnedBy(owner).AsTask();
        var flight = Tween.Sequence().Append(coin.MoveYTo(1f, 1f).OnComplete(Note("landed"))).OnComplete(Note("paid")).AsTask();
        Tween.Sequence().OnComplete(Note("empty"));

        rig.Seconds(0.5f);
        coin.Destroy();
        owner.Destroy();
        rig.Seconds(0.5f);

        Assert.Equal(["empty", "landed", "paid"], _calls);
        // A task tells the two endings apart: it is cancelled when the tween's target or owner
        // goes, but succeeds for the sequence, which still runs the callbacks of its lost coin's
        // step.
        Assert.True(alone.IsCanceled && owned.IsCanceled && flight.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("kill", "")]
    [InlineData("complete", "later done")]
    [InlineData("throw safely", "later done")]
    [InlineData("destroy the owner", "")]
    public void ACallbackMayEndItsOwnSequence(string deed, string expected)
    {
        using var rig = new EngineRig();
        var owner = new Node("Owner");
        Action act = deed switch
        {
            "kill" => owner.KillTweens,
            "complete" => owner.CompleteTweens,
            "destroy the owner" => owner.Destroy,
            _ => () => throw new InvalidOperationException(),
        };
        // The deed runs inside the sequence's own update. Killing drops all that follows,
        // completing runs it at once, and an exception is logged while the sequence goes on.
        Tween.Sequence().OwnedBy(owner).AppendCallback(act).AppendCallback(Note("later")).AppendInterval(1f).OnComplete(Note("done"));

        rig.Seconds(2f);

        Assert.Equal(expected, string.Join(' ', _calls));
        // RemoveAll both counts the logged exceptions and clears them, as the rig would otherwise
        // fail the test when disposed.
        Assert.Equal(deed == "throw safely" ? 1 : 0, rig.Exceptions.RemoveAll(_ => true));
    }

    [Theory]
    [InlineData("straight", 100f, 100f, 200f, 0f)]
    [InlineData("curved", 100f, 100f, 200f, 0f)]
    [InlineData("yoyo", 8f, 0f, 0f, 0f)]
    [InlineData("punch", 30f, 0f, 0f, 0f)]
    [InlineData("shake", null, null, 0f, 0f)]
    public void MovesPassTheirMiddleAndEndExactly(string kind, float? middleX, float? middleY, float endX, float endY)
    {
        using var rig = new EngineRig();
        var node = new Node("Coin");
        _ = kind switch
        {
            "straight" => node.MoveAlong([new(10f, 10f), new(100f, 100f), new(200f, 0f)], 1f, PathShape.Straight, Ease.Linear),
            "curved" => node.MoveAlong([default, new(100f, 100f), new(200f, 0f)], 1f, PathShape.Curved, Ease.Linear),
            "yoyo" => node.MoveXTo(8f, 0.5f).Yoyo(),
            "punch" => node.Punch(new(30f, 0f), 1f, vibrato: 2),
            _ => node.Shake(5f, 1f),
        };

        rig.Seconds(0.5f);
        Assert.NotEqual(Vector2.Zero, node.LocalPosition);
        // A shake has no predictable middle, so it only has to be away from the start.
        Assert.True(middleX is null || Vector2.Distance(new(middleX.Value, middleY!.Value), node.LocalPosition) < 0.01f);
        rig.Seconds(0.5f);
        // Compared without a tolerance: the last frame must set the end value itself, with no
        // rounding left over.
        Assert.Equal(new Vector2(endX, endY), node.LocalPosition);
    }

    [Fact]
    public void OnlyTheOverlayMovesWhileTheGameIsHeld()
    {
        using var rig = new EngineRig();
        Tween.Delay(0.1f, Note("game"));
        new Node("Sheet", Scene.Overlay).ScaleTo(2f, 0.2f).OnComplete(Note("sheet"));

        rig.Loop.Hold();
        rig.Seconds(1f);
        rig.Loop.Release();
        // Five frames are 0.083 seconds, short of the 0.1 delay. The game's callback would come
        // here if the held second had counted.
        rig.Frames(5);

        Assert.Equal(["sheet"], _calls);
    }

    private Action Note(string call) => () => _calls.Add(call);
}
