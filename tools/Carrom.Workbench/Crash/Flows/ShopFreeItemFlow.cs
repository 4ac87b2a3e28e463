using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>The shop's free jackpot, paid for by watching an ad: once the ad has earned, every crash point must hold its coins.</summary>
internal sealed class ShopFreeItemFlow : CrashFlow
{
    private const float RewardSeconds = 4f;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        var jackpot = game.OpenShop().shopFreeItemList[^1].Node;
        game.Tap(jackpot.Find("Button"));
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("jackpot for an ad", () => CollectAd(game, exchanges, () => game.Seconds(RewardSeconds)), Floor.After);
    }
}
