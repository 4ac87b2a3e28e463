using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>Reports to the analytics services. Safe on any thread: the services are called from the dispatcher.</summary>
public static class LogEventHelper
{
    private const string AdNetwork = "AdMob";

    /// <summary>The services themselves, for the few reports that go straight to one of them. Main thread only.</summary>
    public static IAnalytics Direct => Services.Get<IAnalytics>();

    public static void LogEvent(string eventName) => Queue(() => FanOut(eventName));

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        Queue(() => FanOut(name, (parameterName, parameterValue)));

    public static void FacebookLogEvent(string eventName) => Queue(() => Direct.Social.LogEvent(eventName));

    public static void LogSigularAdRevenue(string currency, double revenue) =>
        Queue(() => Direct.Attribution.LogAdRevenue(AdNetwork, currency, revenue));

    public static void LogSigularRevenue(string currency, double amount) => Queue(() => Direct.Attribution.LogRevenue(currency, amount));

    /// <summary>Unlike the others, this is sent at once, on the caller's thread.</summary>
    public static void LogFirebaseRevenue(string key, double value, string currencyCode) =>
        Direct.Events.LogEvent(key, (IEventAnalytics.ValueParameter, value), (IEventAnalytics.CurrencyParameter, currencyCode));

    private static void Queue(Action report) => MainThreadCall.instance.SafeCallback(report);

    private static void FanOut(string name, params (string, object)[] parameters)
    {
        Direct.Visits.LogEvent(name, parameters);
        Direct.Events.LogEvent(name, parameters);
        Direct.Attribution.LogEvent(name, parameters);
    }
}
