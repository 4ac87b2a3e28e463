/*
 * Sends one report per call in the background, so the caller neither waits nor learns the result;
 * the outcome is only logged as an analytics event. Instance is null until the component has been
 * created.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Posts a named text to the data centre's client log.</summary>
public sealed class HttpClientLog : Component
{
    private const int TimeoutSeconds = 150;

    private static readonly PerGame<HttpClientLog?> Current = new();

    public static HttpClientLog? Instance => Current.Value;

    public void ReportClientLog(string logName, string content) => RequestReportClientLog(logName, content).Forget();

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart() => Node.KeepAlive();

    private static async Task RequestReportClientLog(string logName, string content)
    {
        // The signature covers the plain content, a bar and the name, while the body carries the
        // content as Base64: content "a" with name "b" signs "a|b".
        var report = new { LogName = logName, Content = content.EncodeBase64(), Sign = Utility.md5($"{content}|{logName}") };
        var call = new WebCall(RlsDbg.CLIENT_LOG_EXTERNAL, "POST")
        {
            Body = report.ToJson().ToBytes(),
            Headers = new Dictionary<string, string> { ["Content-Type"] = "application/json; charset=utf-8" },
            TimeoutSeconds = TimeoutSeconds,
        };
        // A null reply counts as failure.
        string outcome = await call.Send() is null ? "RequestReportClientLog.Failed" : "RequestReportClientLog.Succeed";
        LogEventHelper.Direct.Visits.LogEvent(outcome);
    }
}
