using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>
/// The first-pay pack bought at the store: coins, gems, a board and the end of the ads. Once the player has paid, every
/// crash point must hold all of them; the board and the end of the ads count one coin each.
/// </summary>
internal sealed class FirstPayFlow : CrashFlow
{
    private static IAPMgr Purchases => IAPMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.OpenShop();
        Purchases.BuyProductID(Purchases.availableFirstPayProducts.Single().id);
        exchanges.Cross("pack, board and no ads", () =>
        {
            game.AnswerPurchase();
            game.Seconds(3);
        }, Floor.After);
    }

    public override long Value() => base.Value() + Owned(PropIds.FirstPayBoard) + Owned(PropIds.NoAd);

    public override string Describe() =>
        $"{base.Describe()}, {(Owned(PropIds.FirstPayBoard) > 0 ? "the board" : "no board")}, {(Owned(PropIds.NoAd) > 0 ? "no ads" : "ads")}";

    private static int Owned(int propId) => Props.Get(propId) is null ? 0 : 1;
}
