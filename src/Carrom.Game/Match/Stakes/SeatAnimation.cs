namespace Carrom.Game.Match;

/// <summary>Moves a seat between its three places in a stake match: facing its rival, beside the board and at the result.</summary>
public abstract class SeatAnimation(float side, float resultWaitSeconds) : Component
{
    /// <summary>Ten frames, the beat of every step in the match scene.</summary>
    public const float BeatSeconds = 0.166f;

    public const float TwoBeatsSeconds = 0.333f;

    private const float FlightScale = 1.028f;
    private const float ResultBounce = 10f;

    private static readonly Vector2 FlightOvershoot = new(-21f, 10f);

    [Child(".")] private UserPlayer _seat = null!;
    private Sequence? _sequence;

    /// <summary>How a seat lands facing its rival: too far, too short, at rest. X is its distance from the middle.</summary>
    public static IReadOnlyList<(float X, float Scale)> Landing { get; } = [(220f, 1.314f), (210f, 1.257f), (215f, 1.286f)];

    protected float RestingX => side * Landing[^1].X;

    public void ResultAnimation() => Restart()
        .AppendInterval(TwoBeatsSeconds)
        .AppendCallback(ShowPortraitOnly)
        .AppendInterval(resultWaitSeconds)
        .Append(LandingScale(0), Node.MoveTo(new Vector2(RestingX, -ResultBounce), BeatSeconds))
        .Append(LandingScale(1), Node.MoveYTo(ResultBounce, BeatSeconds))
        .Append(LandingScale(2), Node.MoveYTo(0f, BeatSeconds));

    public void StopAnimations() => _sequence?.Kill();

    protected Sequence Restart()
    {
        StopAnimations();
        return _sequence = Tween.Sequence().OwnedBy(this);
    }

    protected void ShowAt(float x, float scale)
    {
        Node.LocalPosition = new Vector2(x, 0f);
        Node.SetScale(scale);
        Node.Active = true;
    }

    protected Tween LandingScale(int step) => Node.ScaleTo(Landing[step].Scale, BeatSeconds);

    protected Tween LandingMove(int step) => Node.MoveXTo(side * Landing[step].X, BeatSeconds);

    protected void FlyToBoard(Vector2 end, Action? tenFrames, Action? thirtyFrames) => Restart()
        .Append(Node.MoveTo(end + FlightOvershoot, BeatSeconds), Node.ScaleTo(FlightScale, BeatSeconds))
        .AppendCallback(tenFrames)
        .Append(Node.MoveTo(end, BeatSeconds), Node.ScaleTo(1f, BeatSeconds))
        .AppendInterval(BeatSeconds)
        .AppendCallback(thirtyFrames);

    // Whoever was not shooting at the end is still greyed.
    private void ShowPortraitOnly()
    {
        _seat.InResultMode();
        _seat.avatar.KillTweens();
        _seat.avatar.Color = Color.White;
    }
}
