/*
 * Sends the reports that go with a start of the game, and lets login and lobby code send theirs
 * through Instance, which stays null until OnCreate has run. OnStart logs the start, the version
 * and the network, launches the reachability probe without waiting for it, and then initializes
 * the remote configuration. Daily reports compare today's date with one kept in Preferences under
 * a key of their own.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>Reports each start of the game, and then has fetches of remote values announced.</summary>
public sealed class FirebaseBehaviour : Component
{
    private const int ProbeTimeoutSeconds = 20;
    private const int UnreachableState = 0;
    private const int LocalNetworkState = 2;

    private static readonly PerGame<FirebaseBehaviour?> Current = new();

    public static FirebaseBehaviour? Instance => Current.Value;

    private static IAnalytics Analytics => LogEventHelper.Direct;

    /// <summary>
    /// The first call of a day sends both names; later calls that day send only the second.
    /// </summary>
    public void ReportLoginSucceedOnceOneDay()
    {
        ReportOnceADay("const_key_login_succeed_date", "LoginSucceedOnceOneDay20211104");
        Report("LoginSucceedOneDay20211104");
    }

    public void ReportLoginFailedOnceOneDay()
    {
        ReportOnceADay("const_key_login_failed_date", "LoginFailedOnceOneDay20211104");
        Report("LoginFailedOneDay20211104");
    }

    public void ReportLobbyConnectSucceedOnceOneDay() =>
        ReportOnceADay("const_key_lobby_connect_succeed_date", "LobbyConnectSucceedOnceOneDay20211104");

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        Analytics.Events.LogEvent(IEventAnalytics.LoginEvent);
        Analytics.Events.LogEvent("FirebaseBehaviour_Start");
        // Version "1.42.3" gives "Version_1_42"; a version without a dot is not reported.
        if (Device.Current.AppVersion.Split('.') is [var major, var minor, ..])
        {
            LogEventHelper.LogEvent($"Version_{major}_{minor}");
        }

        Analytics.Events.LogEvent($"StartWithNetwork_{Utility.GetNetworkReachabilityType()}");
        ReportOnceADay("const_key_open_date", "OpenedOnceOneDay20211104");
        Report("OpenedOneDay20211104");
        ReportReachability().Forget();
        RemoteConfigMgr.GetInstance().Initialize();
        if (DeployOption.deployEnv == DeployEnvEnum.Debug)
        {
            Analytics.Events.RequestInstallationToken().Forget();
        }
    }

    private static void Report(string name)
    {
        Analytics.Events.LogEvent(name);
        Analytics.Visits.LogEvent(name);
    }

    private static void ReportOnceADay(string lastDayKey, string name)
    {
        string today = Clock.Now.ToInvariant("yyyy-MM-dd");
        // The date is stored only after the report, so a report that throws is tried again on the
        // next call.
        if (Preferences.GetString(lastDayKey) != today)
        {
            Report(name);
            Preferences.SetString(lastDayKey, today);
        }
    }

    private static async Task ReportReachability()
    {
        bool isReachable = Device.Current.IsNetworkReachable;
        LogEventHelper.LogEvent($"NetworkReachability_{(isReachable ? LocalNetworkState : UnreachableState)}");
        if (isReachable)
        {
            LogEventHelper.LogEvent("NetworkReachability_Reachable");
        }

        var probe = new WebCall(Settings.Text("analytics.probeAddress"), "GET") { TimeoutSeconds = ProbeTimeoutSeconds };
        // No answer, as null, counts as a failed check, so the outcome may come up to 20 seconds
        // after the start.
        string outcome = await probe.Send() is null ? "WebsiteCheckFailed" : "WebsiteCheckSucceed";
        Analytics.Events.LogEvent(outcome);
        Analytics.Visits.LogEvent(outcome, ("Reachability", $"{Utility.GetNetworkReachabilityType()}"));
    }
}
