/*
 * Forwards each call to the analytics object that the game registered in IOCContainer, and keeps
 * no analytics data itself.
 */
namespace Carrom.SubGames;

/// <summary>A sub-game's way to the game's analytics.</summary>
public static class MainGameLogEventAPI
{
    /// <summary>
    /// Require throws InvalidOperationException when nothing is registered, so the game must
    /// register its analytics before a sub-game reports.
    /// </summary>
    private static readonly PerGame<IMainGameLogEvent> Service = new(() => IOCContainer.GetInstance().Require<IMainGameLogEvent>());

    public static void LogEvent(string eventName) => Service.Value.LogEvent(eventName);

    public static void LogInterstitialAdImpression() => Service.Value.LogInterstitialAdImpression();

    public static void LogRewardedAdImpression() => Service.Value.LogRewardedAdImpression();

    /// <inheritdoc cref="IMainGameLogEvent.LogAdRevenue"/>
    public static void LogAdRevenue(long micros, string currencyCode) => Service.Value.LogAdRevenue(micros, currencyCode);
}
