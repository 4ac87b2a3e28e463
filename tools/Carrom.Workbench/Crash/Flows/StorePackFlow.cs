using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>
/// A pack of gems bought at the store, which also ends the ads for good. Once the player has paid at the store, every
/// crash point must hold the gems and the end of the ads, which counts one coin.
/// </summary>
internal sealed class StorePackFlow : CrashFlow
{
    private const long NoAdsWorth = 1;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.OpenShop();
        game.Tap("Gem3/Button");
        exchanges.Cross("pack and no ads", () =>
        {
            game.AnswerPurchase();
            game.Seconds(3);
        }, Floor.After);
    }

    public override long Value() => base.Value() + (HasNoAds ? NoAdsWorth : 0);

    public override string Describe() => $"{base.Describe()}, {(HasNoAds ? "no ads" : "ads")}";

    private static bool HasNoAds => Props.Get(PropIds.NoAd) is not null;
}
