/*
 * Gathers trouble from two sources, the log and the tween library, and turns each into one text
 * message sent by HTTP. Log entries count only at exception level and only while the component is
 * enabled with the deploy switch on; tween messages are hooked from creation to destruction,
 * whatever that switch says. Both paths end in ReportDingding, which adds version, user and device
 * details, signs the address and posts.
 */
using System.Security.Cryptography;
using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Posts exceptions and tween troubles to the developers' chat, if its address is configured.</summary>
public sealed class ErrorHandler : Component
{
    private const int UnknownVersionNumber = -1;

    private int _versionNumber = UnknownVersionNumber;

    public static byte[] GetHmac(string message, string secret) => HMACSHA256.HashData(secret.ToBytes(), message.ToBytes());

    /// <summary>The current Unix time in milliseconds, by the zone's standard offset.</summary>
    public static long ToUTC() => (long)(Clock.Now - Clock.Wall.LocalTimeZone.BaseUtcOffset - DateHelper.BaseDate).TotalMilliseconds;

    /// <summary>The app's version and the last two digits of its build number.</summary>
    public string GetVersionText()
    {
        // A failed read leaves the marker in place, so the next call tries again; a successful one
        // is kept.
        if (_versionNumber == UnknownVersionNumber)
        {
            _versionNumber = Utility.ReadVersionNumber() ?? UnknownVersionNumber;
        }

        // Build 1205 gives 1205 % 100 = 5, padded to "05", so app version 1.2 reads "1.2-05".
        return "{0}-{1:00}".With(Device.Current.AppVersion, _versionNumber % 100);
    }

    protected override void OnCreate() => Tween.LogHook = OnTweenMessage;

    protected override void OnEnable()
    {
        if (DeployOption.dingException)
        {
            Log.Written += HandleLog;
        }
    }

    /// <summary>
    /// Runs without checking the switch, since removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDisable() => Log.Written -= HandleLog;

    protected override void OnDestroy() => Tween.LogHook = null;

    private static string Signed(string address)
    {
        string secret = Settings.Text("exceptionReports.signingSecret");
        long timestamp = DateHelper.ConvertToLong(Clock.Now);
        // The timestamp is part of the signed text and is also sent in the query, so both must
        // come from the same reading of the clock. Base64 can contain +, / and =, which is why the
        // signature is escaped below.
        string signature = Convert.ToBase64String(GetHmac($"{timestamp}\n{secret}", secret));
        return $"{address}&timestamp={timestamp}&sign={Uri.EscapeDataString(signature)}";
    }

    private void HandleLog(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
        {
            // The entry may come from any thread.
            GameLoop.Current.Post(() => ReportDingding(entry.Message, entry.StackTrace));
        }
    }

    private bool OnTweenMessage(LogLevel level, string message)
    {
        if (!message.Contains("SAFE MODE", StringComparison.Ordinal))
        {
            ReportDingding(message, "");
        }

        return true;
    }

    private void ReportDingding(string message, string stackTrace)
    {
        string address = Settings.Text("exceptionReports.webhookAddress");
        // An empty address turns reporting off for both sources.
        if (address.Length == 0)
        {
            return;
        }

        var info = GlobalInfo.Instance;
        string content = $"Version : {GetVersionText()}\n"
            + $"UserID : {info.CurrentUserid}\n"
            + $"DeviceID : {info.deviceid}\n"
            + $"OS : {info.OsName}\n"
            + $"OSVer : {Device.Current.OperatingSystem}\n"
            + $"Content : {message}\n{stackTrace}";
        HttpRequestClient.Instance.PostJson(Signed(address), new { msgtype = "text", text = new { content } }.ToJson(), onResult: null);
    }
}
