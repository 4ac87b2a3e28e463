using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Headless;

/// <summary>Steps through the shop and the store's sheet.</summary>
public static class ShopSteps
{
    /// <summary>Goes from the splash to the shop page.</summary>
    public static LobbyShop OpenShop(this HeadlessGame game)
    {
        game.EnterLobby();
        game.OpenTab(LobbyBottomButton.EButtonType.Shop);
        return Scene.Get<LobbyShop>();
    }

    /// <summary>Answers the store's sheet, and waits until the game has heard the answer.</summary>
    public static void AnswerPurchase(this HeadlessGame game, bool buys = true)
    {
        game.Tap(buys ? "Sheet/Buy" : "Sheet/Cancel");
        game.WaitUntil(() => Scene.TryGet<PurchaseSheet>() is null);
        game.Frames(3);
    }
}
