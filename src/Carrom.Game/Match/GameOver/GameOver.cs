/*
 * Shows the result of a finished match and leads to one of two exits, another match or the main
 * scene. OpenGameOver fills in the dialog's fields, and OnStart shows them, subscribes to the ad
 * events and decides whether a replay costs an ad. The buttons only request ads; the exits are
 * taken in the handlers of the ad events. An interstitial carries a request string that tells its
 * handler which button was pressed.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Match;

/// <summary>Names the winner of a match on one device and offers another, for an ad once the day's free ones are used up.</summary>
public sealed class GameOver : BombWinBase
{
    /// <summary>
    /// Sent with the interstitial and compared when it closes, so the two values must differ.
    /// </summary>
    private const string PlayAgainRequest = "OnPlayAgain";
    private const string MainMenuRequest = "OnMainMenu";

    [Bind] private Label _textWinner = null!;
    [Bind] private Node _adImage = null!;

    private string _winnerName = "";
    private Action? _playAgainAction;
    private Winner _winner;
    private PopFrom _popFrom;

    /// <summary>The kind of match that has ended.</summary>
    public enum PopFrom
    {
        Play_Robot,
        Play_Local,
    }

    public static void OpenGameOver(Node parent, string winnerName, Winner winner, PopFrom popFrom, Action playAgainAction)
    {
        // Without a dialog from OpenOnce, nothing is set and the given replay action is dropped.
        if (Dialogs.OpenOnce<GameOver>(ABPathConst.AB_GAMEBOARD, nameof(GameOver), parent) is not { } dialog)
            return;

        dialog.Node.Tag = nameof(GameOver);
        (dialog._winnerName, dialog._winner, dialog._popFrom, dialog._playAgainAction) = (winnerName, winner, popFrom, playAgainAction);
    }

    public override void OnCloseClick()
    {
        LogEventHelper.LogEvent("GameOver_ToLobby");
        ButtonClickAudio.Instance.Play();
        RequestInterstitial(MainMenuRequest);
    }

    protected override void OnStart()
    {
        base.OnStart();
        LogEventHelper.Direct.Visits.LogEvent("GameOver.Start");
        LogEventHelper.LogEvent("GameOver_Start");
        _textWinner.Text = _winnerName;
        this.Listen<AdInterstitialShowScenes, string?>(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        this.Listen<AdRewardedShowScenes>(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, _ => OnAdEarned());

        // Decided once, and the icon's active state is what OnPlayAgainClick later reads, so
        // hiding the icon would also make the replay free. With a limit of 3, a count of 2 is free
        // and 3 needs an ad.
        _adImage.Active = GlobalInfo.Instance.GetTodayLoaclBoutNum() >= RemoteConfigMgr.GetInstance().LocalNeedAdDateBoutNum;
        if (_adImage.Active)
            AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.None);
    }

    private static void RequestInterstitial(string request) =>
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.GameOver, request);

    private void OnPlayAgainClick()
    {
        ButtonClickAudio.Instance.Play();
        if (_adImage.Active)
        {
            LogEventHelper.LogEvent("GameOver_Again_Ad");
            // The replay starts from the earned event alone; if no reward is earned, this dialog
            // stays open.
            PopupMgr.Instance.Open<RewardADPlayerBehaviour>(new RewardADPlayerBehaviourData { scene = AdRewardedShowScenes.None });
        }
        else
        {
            LogEventHelper.LogEvent("GameOver_Again");
            RequestInterstitial(PlayAgainRequest);
        }
    }

    private void OnInterstitialClosed(AdInterstitialShowScenes placement, string? request)
    {
        // The event also carries other placements, so both the placement and the request must
        // match; a null request matches neither exit.
        if (placement == AdInterstitialShowScenes.GameOver && request == MainMenuRequest)
            CloseWin(Leave);
        else if (placement == AdInterstitialShowScenes.GameOver && request == PlayAgainRequest)
            CloseAndDestroy(_playAgainAction);
    }

    private void OnAdEarned()
    {
        LogEventHelper.LogEvent("GameOver_Again_AdCompleted");
        // Lowers the day's count before the replay: at a count and limit of 3, a reward of 1
        // brings it to 2, under the limit again. No interstitial is requested on this path.
        GlobalInfo.Instance.DecrTodayLoaclBoutNum(RemoteConfigMgr.GetInstance().LocalAdRewardBoutNum);
        CloseAndDestroy(_playAgainAction);
    }

    private void Leave() => ToScene.ToMainScene(new ToMainScene
    {
        frowWhere = _popFrom == PopFrom.Play_Local ? ToMainScene.FrowWhere.Local_EndGame : ToMainScene.FrowWhere.Robot_EndGame,
        winner = _winner,
    });
}
