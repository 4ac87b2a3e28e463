namespace Carrom.SubGames;

/// <summary>The game's analytics, as a sub-game reports to them.</summary>
public interface IMainGameLogEvent
{
    void LogEvent(string eventName);

    void LogInterstitialAdImpression();

    void LogRewardedAdImpression();

    /// <summary>Reports revenue in millionths of the currency's unit.</summary>
    void LogAdRevenue(long micros, string currencyCode);
}
