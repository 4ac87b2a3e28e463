/*
 * Show waits a moment, then Demonstrate starts an endless tween sequence in which the thumb moves
 * away from the target and comes back. BeginPull and EndPull open and close a striker drag around
 * each round, and OnFixedTick passes the thumb's position to the shooter in between. A touch, or a
 * drag reported by the board, leads to Stop. That is final: nothing sets isStop back, so a later
 * Show does nothing.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Modes;

/// <summary>A thumb that pulls the real striker back, over and over and without shooting, until the player touches the screen.</summary>
public sealed class PeakShotLevelGameGuide : Component
{
    private const float StartDelaySeconds = 0.3f;
    private const float FadeSeconds = 0.1f;
    private const float PullSeconds = 2f;
    private const float RestSeconds = 1f;

    /// <summary>From the point that is pulled to the thumb's node, in world units.</summary>
    private static readonly Vector2 ThumbOffset = new(-0.5f, 0.5f);

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private Image imageThumb = null!;
    private bool thumbDraging;
    private bool isStop;

    private StrikerShoter Shooter => playBoard.strikerShoter;

    /// <summary>Demonstrates a shot straight at this point.</summary>
    public void Show(Vector2 target)
    {
        if (!isStop)
        {
            Tween.Delay(StartDelaySeconds, () => Demonstrate(target)).OwnedBy(this);
        }
    }

    /// <summary>
    /// Pass false for endsDrag when the player's own drag has taken over, or StrikerDragEnd would
    /// cut it short.
    /// </summary>
    public void Stop(bool endsDrag)
    {
        isStop = true;
        this.KillTweens();
        imageThumb.Node.Active = false;
        if (thumbDraging && endsDrag)
        {
            Shooter.StrikerDragEnd();
        }

        thumbDraging = false;
    }

    protected override void OnFixedTick()
    {
        if (thumbDraging)
        {
            var pulled = imageThumb.Node.Position - ThumbOffset;
            Shooter.StrikerDragMove(pulled.X, pulled.Y, limit: true);
        }
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown && !isStop)
        {
            Stop(endsDrag: true);
        }
    }

    private void Demonstrate(Vector2 target)
    {
        var (thumb, striker) = (imageThumb.Node, playBoard.strikerPuck.Node.Position);
        // Points from the target through the striker and beyond: with the striker at (0, -3) and
        // the target at (0, 1) the direction is (0, -1), so the thumb goes straight down by
        // maxPowerDistance.
        var fullPull = (striker - target).Normalized() * Shooter.maxPowerDistance;
        thumb.Active = true;
        thumb.Position = striker + ThumbOffset;
        imageThumb.Alpha = 0f;
        Tween.Sequence().OwnedBy(this)
            .AppendCallback(BeginPull)
            .Append(imageThumb.FadeTo(1f, FadeSeconds))
            .Append(thumb.MoveWorldTo(striker + fullPull + ThumbOffset, PullSeconds))
            .Append(thumb.MoveWorldTo(striker + ThumbOffset, PullSeconds))
            .Append(imageThumb.FadeTo(0f, FadeSeconds))
            .AppendCallback(EndPull)
            .AppendInterval(RestSeconds)
            .Loops(Tween.Forever);
    }

    private void BeginPull()
    {
        thumbDraging = true;
        Shooter.StrikerDragBegin();
    }

    private void EndPull()
    {
        // The thumb has come back to the striker by now, so the drag ends with no pull left in it.
        thumbDraging = false;
        Shooter.StrikerDragEnd();
    }
}
