using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Counts the game's starts and knows the data centre's start-up report. Sending that report is switched off.</summary>
public sealed class StartupLogger : Component
{
    private static readonly TimeSpan ReportWindow = TimeSpan.FromSeconds(300);
    private static readonly PerGame<StartupLogger?> Current = new();

    public static StartupLogger? Instance => Current.Value;

    /// <summary>The number of this start, from 1.</summary>
    public int StartIndex { get; private set; }

    /// <summary>When this start is too long ago to report on.</summary>
    public DateTime ClosingTime { get; private set; }

    /// <summary>The signed body of a report; null for no steps.</summary>
    public static string? GetJsonBody(IReadOnlyList<StartupLogInfo> infos)
    {
        if (infos.Count == 0)
        {
            return null;
        }

        List<string> content = [.. infos.Select(info => info.ToJson().EncodeBase64())];
        string sign = Utility.md5(string.Join('|', content));
        return new StartupLogReq { Content = content, Sign = sign, MainGameId = GlobalInfo.Instance.gameid }.ToJson();
    }

    public bool AllowReport(StartupLogStatus status) => false;

    /// <summary>Marks a step of the start. It is accepted and dropped, since <see cref="AllowReport"/> refuses every step.</summary>
    public void Report(StartupLogStatus status, int code = 0, string msg = "") { }

    public void SetNextReportTimestamp(int addDays) =>
        PlayerPrefsHelper.SetLong(PlayerPrefKey.KEY_STARTLOG_NEXT_REPORT_TIME, DateHelper.ConvertToLong(Clock.Now.AddDays(addDays)));

    public void OnReportReply(string reply)
    {
        if (reply.FromJson<HttpResult<StartupLogRespData>>()?.Data is { ReportIntervalDays: > 0 and var days })
        {
            SetNextReportTimestamp(days);
        }
    }

    protected override void OnCreate()
    {
        Current.Value = this;
        ClosingTime = Clock.Now + ReportWindow;
        IncrStartIndex();
    }

    protected override void OnStart() => Node.KeepAlive();

    private void IncrStartIndex()
    {
        StartIndex = Preferences.GetInt(PlayerPrefKey.KEY_STARTLOG_STARTINDEX) + 1;
        Preferences.SetInt(PlayerPrefKey.KEY_STARTLOG_STARTINDEX, StartIndex);
    }
}
