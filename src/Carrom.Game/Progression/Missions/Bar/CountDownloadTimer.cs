namespace Carrom.Game.Progression;

/// <summary>Counts down to a moment on its node's label.</summary>
public sealed class CountDownloadTimer : Component
{
    private const float TickSeconds = 1f;

    [Child(".")] private Label _label = null!;
    private long _endUnixSeconds;
    private Tween? _tick;

    /// <summary>Whether the end is announced on the event bus.</summary>
    public bool BoardCastTimeOut { get; set; }

    /// <summary>What the announcement carries, so that its owner knows it.</summary>
    public Node? GameData { get; set; }

    public void UpdateTime(long endUnixSeconds)
    {
        _endUnixSeconds = endUnixSeconds;
        if (endUnixSeconds != 0)
        {
            StartCountDown();
        }

        ShowTime();
    }

    private void StartCountDown()
    {
        _tick?.Kill();
        _tick = Tween.Every(TickSeconds, ShowTime).OwnedBy(this);
    }

    private void ShowTime()
    {
        var remaining = DateHelper.ConvertFromUnixTimestamp(_endUnixSeconds) - Clock.Now;
        if (remaining > TimeSpan.Zero)
        {
            _label.Text = remaining.Days == 0 ? remaining.ToClockText() : "{0:0}d {1:00}h".With(remaining.Days, remaining.Hours);
            return;
        }

        _tick?.Kill();
        if (BoardCastTimeOut)
        {
            E_ON_COUNT_DOWN_TIME_OUT.PostAsync(GameData);
        }
    }
}
