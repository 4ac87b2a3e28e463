/*
 * Walks through the lobby's tabs, its quit question and its guides, then enters it twice more for
 * the pictures without the banner and on the shop. ShowGuides works on the lobby that is already
 * open, so it has to run on the home page with no pop-up left. The banner is banned only after
 * that, as the earlier pictures are meant to have it.
 */
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Lobby.LobbyBottomButton;

namespace Carrom.Workbench;

/// <summary>The lobby's home page with and without the banner, its small pages, the question before quitting and a guide.</summary>
internal sealed class LobbyTour : Tour
{
    public override GameOptions Options => new GameOptions().PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        var home = game.EnterLobby();
        game.Seconds(1.5f);
        snap("home");
        game.OpenTab(EButtonType.MoreGame);
        snap("more-games");
        game.OpenTab(EButtonType.Social);
        game.Tap("ButtonShare");
        game.Frames(3);
        snap("friends");
        game.OpenTab(EButtonType.Home);
        game.Seconds(3f);
        game.Tap("Quit");
        game.Seconds(1f);
        snap("quit");
        game.Tap("NoButton");
        // The quit question takes time to close, and the guides should not be pictured beneath it.
        game.WaitUntil(() => !home.HasPopup);
        ShowGuides(game, snap);

        AdMgr.GetInstance().BanBannerAd();
        AdMgr.GetInstance().HideBannerView();
        // The lobby is entered again so that its home page is built with the banner already gone.
        game.EnterLobby();
        snap("home-without-banner");
        game.EnterLobby(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyShop });
        snap("opened-on-shop");
    }

    private static void ShowGuides(HeadlessGame game, Action<string> snap)
    {
        var guides = Scene.Get<LobbyHomeGuide>();
        foreach (var item in (LobbyHomeGuideItemEnum[])[LobbyHomeGuideItemEnum.Table, LobbyHomeGuideItemEnum.StrikerExp,
                     LobbyHomeGuideItemEnum.FreeCoins, LobbyHomeGuideItemEnum.CarromOrFreestyleFirst, LobbyHomeGuideItemEnum.Peakshot])
        {
            // The guide before is taken down first, so that two never show at once.
            guides.HideGuide();
            guides.ShowGuide(item);
            game.Seconds(0.5f);
            // The table's guide is plainly "guide", while the others carry their item's name, such
            // as "guide-FreeCoins".
            snap(item == LobbyHomeGuideItemEnum.Table ? "guide" : $"guide-{item}");
        }

        guides.HideGuide();
    }
}
