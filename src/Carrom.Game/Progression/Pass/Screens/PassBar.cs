namespace Carrom.Game.Progression;

/// <summary>What the pass's two bars share: the keys of a level, and the time left in the week.</summary>
public abstract class PassBar : Component
{
    [Child("Progress/Fill")] private Image _fill = null!;
    [Child("Progress/TextProgress")] private Label _progressText = null!;
    [Child("Time/TextTime")] private Label _timeText = null!;

    protected static PassDataMgr Pass => PassDataMgr.GetInstance();

    /// <summary>Days and hours, such as "06d 23h", until the last day; then "23:59:59".</summary>
    public static string FormatTimeLeft(long seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return left.Days > 0 ? $"0{left.Days}d {left.Hours:00}h" : $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    protected override void OnCreate()
    {
        this.Listen(E_NOTIFY_PASS_LEFTTIME_UPDATE, ShowTimeLeft);
        this.Listen(E_NOTIFY_PASS_DATA_UPDATE, Refresh);
    }

    protected override void OnStart()
    {
        Refresh();
        ShowTimeLeft(Pass.SecondsLeft);
    }

    protected abstract void Refresh();

    protected void ShowKeys(float keys, int need)
    {
        _fill.FillAmount = Math.Min(keys / need, 1f);
        _progressText.Text = $"{(int)keys}/{need}";
    }

    private void ShowTimeLeft(long seconds) => _timeText.Text = FormatTimeLeft(seconds < 0 ? Pass.SecondsLeft : seconds);
}
