using Carrom.Game.Economy;
using Carrom.Headless;
using Carrom.Messages.FreeTask;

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
            game.Seconds(2f);
        }

        ShowFreeItems(game, shop);
        snap("free-items");
        ShopExchangeChestItem.Create(shop.Node, new() { BoxPropId = PropIds.StrikerExp, Diamondscost = 40 }).Node.Position = Vector2.Zero;
        game.Frames(1);
        snap("chest");
    }

    private static void ShowFreeItems(HeadlessGame game, LobbyShop shop)
    {
        shop.LoadFreeItems([0, 1, 2]);
        foreach (var item in shop.shopFreeItemList)
        {
            var award = new AwardItem { PropId = item.Index == 1 ? PropIds.Gems : PropIds.Coins };
            var task = new ShopAdRewardInfo { RemainCount = 2 - item.Index, AwardItem = award, Desc = "Gift" };
            item.Show(task, task.RemainCount > 0 ? Clock.Now : Clock.Now.AddHours(3));
        }

        game.Frames(2);
        shop.Node.GetInChildren<ScrollView>().VerticalPosition = 1f;
        game.Frames(2);
    }
}
