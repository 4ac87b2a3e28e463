/*
 * Prepares owned and upgradable props, pictures their cards, and then follows trials from
 * unlocking to expiry. Run starts one trial for each kind of equipment, EndTrials moves the
 * calendar to end them, and OfferTrials begins again with the popup that offers a trial. The
 * helpers must run in this order, because EndTrials needs the trials that the loop in Run has
 * started.
 */
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Lobby.LobbyBottomButton;
using static Carrom.Headless.ThemeSteps;

namespace Carrom.Workbench;

/// <summary>The theme page in all the states of its cards, and the dialogs for unlocking and trying props.</summary>
internal sealed class ThemeTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        // The props are added before the theme tab opens, so that its cards already show them as
        // owned.
        UserPropAssetMgr.GetInstance().Add(FirstLocked(PropTypes.Striker));
        UserPropAssetMgr.GetInstance().Add(FirstLocked(PropTypes.Puck));
        UserPropAssetMgr.GetInstance().Add(PropIds.StrikerExp, 25);
        game.OpenTab(EButtonType.Theme);
        snap("strikers");
        game.Tap(CardOf(PropIds.DefaultStriker).Find("Asset/BtnUpgrade"));
        game.Seconds(3.4f);
        snap("level-up");
        game.TapAndSettle("Information");
        snap("about");
        game.TapAndSettle("wincontent/Close");
        // Zip pairs by position, so the names must stand in the order of PropTypes.Equipment, or
        // the snapshots would be mislabelled.
        foreach (var (type, name) in PropTypes.Equipment.Zip(["striker", "pucks", "board"]))
        {
            game.OpenGrid(type);
            // The last prop on trial of this type is taken, so the list must not be empty.
            game.TapCard(AssetsMgr.GetInstance().GetTrialPropsByType(type)[^1].Id);
            snap($"unlock-{name}");
            game.Tap("ViewButton");
            game.WatchRewardedAd();
            game.Seconds(0.6f);
            snap($"trying-{name}");
        }

        EndTrials(game, snap);
        OfferTrials(game, snap);
    }

    private static void EndTrials(HeadlessGame game, Action<string> snap)
    {
        game.MoveCalendar(TimeSpan.FromHours(1));
        game.OpenTab(EButtonType.Shop);
        // One dialog per ended trial is expected, and closing one makes way for the next. The
        // names merely label the snapshots, so they must match the order in which the dialogs
        // come.
        foreach (string name in (string[])["striker", "pucks", "board"])
        {
            snap($"ended-{name}");
            game.TapAndSettle("wincontent/Close");
            game.Seconds(0.5f);
        }
    }

    private static void OfferTrials(HeadlessGame game, Action<string> snap)
    {
        game.OpenTab(EButtonType.Theme);
        // The timestamp is set 3600 seconds ahead of the steady clock before the dialog is opened.
        GlobalInfo.Instance.AssetsTrialPopupTimestamp = AssetsMgr.GetInstance().SteadyUnixNow + 3600;
        AssetTrialPopupDialog.Open(Scene.Find("LobbyPop"), bContinue: false);
        game.Seconds(0.6f);
        snap("offer");
        game.Tap("ViewButton");
        game.WatchRewardedAd();
        game.Seconds(1.5f);
        snap("offer-claimed");
        game.TapAndSettle("ViewButton");
        // Moving the calendar by an hour again ends the claimed trial, and opening another tab
        // brings up its dialog.
        game.MoveCalendar(TimeSpan.FromHours(1));
        game.OpenTab(EButtonType.Shop);
        snap("ended-set");
    }
}
