/*
 * Buys one pack of coins and one of gems, picturing the purchase sheet and then the flight of what
 * was bought. The free item and the chest follow on the same shop screen.
 */
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>The shop, the store's sheet, and coins and gems in flight.</summary>
internal sealed class ShopTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        var shop = game.OpenShop();
        snap("packs");
        foreach (var (pack, name) in new[] { ("Coin5", "coins"), ("Gem2", "gems") })
        {
            game.Tap($"{pack}/Button");
            game.Seconds(0.5f);
            snap($"sheet-{name}");
            game.AnswerPurchase();
            game.Seconds(2f);
            snap($"flying-{name}");
            // The rest of the flight runs out here, before the next pack is tapped.
            game.Seconds(2f);
        }

        UseUpLastFreeItem(game, shop);
        snap("free-items");
        // The chest is created directly on the shop's node and centred, then given one frame to be
        // drawn.
        ShopExchangeChestItem.Create(shop.Node, new() { BoxPropId = PropIds.StrikerExp, Diamondscost = 40 }).Node.Position = Vector2.Zero;
        game.Frames(1);
        snap("chest");
    }

    private static void UseUpLastFreeItem(HeadlessGame game, LobbyShop shop)
    {
        game.Tap(shop.shopFreeItemList[^1].Node.Find("Button"));
        game.WatchRewardedAd();
        game.Seconds(4f);
    }
}
