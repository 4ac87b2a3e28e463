/*
 * Forwards each call to LogEventHelper or AdMobBase and holds no state of its own; SplashBehaviour
 * registers it as IMainGameLogEvent before the first scene opens.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Passes a sub-game's reports on as the game's own, so that both feed one set of counts and sums.</summary>
public sealed class DefaultMainGameLogEventImpl : IMainGameLogEvent
{
    public void LogEvent(string eventName) => LogEventHelper.LogEvent(eventName);

    public void LogInterstitialAdImpression() => AdMobBase.LogInterstitialAdImpression();

    public void LogRewardedAdImpression() => AdMobBase.LogRewardedAdImpression();

    /// <summary>
    /// The amount is in micros, millionths of a currency unit, so 1,250,000 means 1.25; the other
    /// revenue methods take a double and pass it on as it is.
    /// </summary>
    public void LogAdRevenue(long micros, string currencyCode) =>
        AdMobBase.HandlePaidEvent(new() { AdValueValue = micros, CurrencyCode = currencyCode });

    public void LogAdImpression() => AdMobBase.LogAdImpression();

    public void FacebookLogEvent(string eventName) => LogEventHelper.FacebookLogEvent(eventName);

    public void LogSigularAdRevenue(string currency, double revenue) => LogEventHelper.LogSigularAdRevenue(currency, revenue);

    public void LogSigularRevenue(string currency, double amount) => LogEventHelper.LogSigularRevenue(currency, amount);

    public void LogFirebaseRevenue(string key, double value, string currency) => LogEventHelper.LogFirebaseRevenue(key, value, currency);
}
