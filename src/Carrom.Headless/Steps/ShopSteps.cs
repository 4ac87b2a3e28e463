using Carrom.Game.Core;
using Carrom.Game.Economy;

namespace Carrom.Headless;

/// <summary>Steps through the shop and the store's sheet.</summary>
public static class ShopSteps
{
    /// <summary>Goes from the splash to the shop page.</summary>
    public static LobbyShop OpenShop(this HeadlessGame game)
    {
        const string Sample = "ShopSample";
        game.WaitUntil(() => UserPropAssetMgr.GetInstance().IsReady());
        game.Frames(3);
        Scene.Load(Sample);
        game.WaitForScene(Sample);
        GlobalInfo.Instance.CoinEndPos = Scene.Find("Canvas/Coins/Icon").Position;
        GlobalInfo.Instance.GemEndPos = Scene.Find("Canvas/Gems/Icon").Position;
        var shop = Scene.Get<LobbyShop>();
        shop.lobbyPop = Scene.Find("Canvas/Popups");
        shop.OnShown(onStart: true);
        game.Frames(2);
        return shop;
    }

    /// <summary>Answers the store's sheet, and waits until the game has heard the answer.</summary>
    public static void AnswerPurchase(this HeadlessGame game, bool buys = true)
    {
        game.Tap(buys ? "Sheet/Buy" : "Sheet/Cancel");
        game.WaitUntil(() => Scene.TryGet<PurchaseSheet>() is null);
        game.Frames(3);
    }
}
