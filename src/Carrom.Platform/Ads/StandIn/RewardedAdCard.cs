namespace Carrom.Platform;

/// <summary>An ad card that earns its reward once it has been on the screen long enough; it can be left before that.</summary>
public sealed class RewardedAdCard : AdCard
{
    private const float WatchSeconds = 5f;

    [Bind] private Node _watching = null!;
    [Bind] private Node _finished = null!;
    [Bind] private Image _progress = null!;
    [Bind] private Label _secondsLeft = null!;

    private float _watched;

    internal event Action? Earned;

    public bool IsEarned => _watched >= WatchSeconds;

    protected override void OnFrame()
    {
        if (!IsEarned)
        {
            Watch(Clock.RealDelta);
        }

        base.OnFrame();
    }

    private void Watch(float seconds)
    {
        _watched += seconds;
        _progress.FillAmount = _watched / WatchSeconds;
        _secondsLeft.Text = $"{(int)MathF.Ceiling(WatchSeconds - _watched)}";
        if (IsEarned)
        {
            (_watching.Active, _finished.Active) = (false, true);
            Earned?.Invoke();
        }
    }
}
