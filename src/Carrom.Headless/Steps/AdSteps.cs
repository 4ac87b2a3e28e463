using Carrom.Platform;

namespace Carrom.Headless;

/// <summary>What a player does with ads. Each step waits for its ad, and returns once the game has reacted to its end.</summary>
public static class AdSteps
{
    private const float ReactionSeconds = 0.5f;

    public static AdCard WaitForAd(this HeadlessGame game, AdKind kind)
    {
        game.WaitUntil(() => game.Ads.Card?.Kind == kind, what: $"an ad of the kind {kind}");
        return game.Ads.Card!;
    }

    /// <summary>Watches a rewarded ad to its end and collects the reward.</summary>
    public static void WatchRewardedAd(this HeadlessGame game)
    {
        var card = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
        game.WaitUntil(() => card.IsEarned);
        game.Close("AdCollect");
    }

    /// <summary>Closes a rewarded ad before it has earned anything.</summary>
    public static void LeaveRewardedAd(this HeadlessGame game) => game.CloseAd(AdKind.Rewarded);

    public static void CloseInterstitial(this HeadlessGame game) => game.CloseAd(AdKind.Interstitial);

    public static void CloseAd(this HeadlessGame game, AdKind kind)
    {
        game.WaitForAd(kind);
        game.Close("AdClose");
    }

    private static void Close(this HeadlessGame game, string button)
    {
        game.Tap(button);
        game.Seconds(ReactionSeconds);
    }
}
