/*
 * Starts the leaderboard, PeakShot, Lucky7 and the sub-game from the home page. PeakShot may still
 * be loading when it is tapped: the tap then shows a waiting screen and sets _isPeakshotLoading,
 * and the event of its initialization runs the tap again. The sub-game runs with ads and remote
 * config disabled, and its exit action enables both before it returns to the main scene.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;

namespace Carrom.Game.Lobby;

// The ways into the other modes.
public sealed partial class LobbyHome
{
    private const int LeaderBoardOperation = 32310;
    private const int Lucky7Operation = 36170;
    private const int PeakShotOperation = 32101;
    private const float PeakShotCancelSeconds = 3f;

    private bool _isPeakshotLoading;

    public void OnLeaderBoardClick()
    {
        ButtonClickAudio.Instance.Play();
        LogVisit("OnLeaderBoardClick");
        OperateLogMgr.GetInstance().LogAction(LeaderBoardOperation);
        ToScene.ToLeaderBoardScene();
    }

    private static void ReturnFromLudo()
    {
        AdMgr.GetInstance().Enable();
        RemoteConfigMgr.GetInstance().Enable();
        // Returning as if from the splash makes CameFrom(SplashScene) true, so the offers tied to
        // a start of the game can appear again.
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.SplashScene });
    }

    private void OnPeakshotClick()
    {
        ButtonClickAudio.Instance.Play();
        var peakShot = PeakShotMgr.GetInstance();
        // Without a season ClientIsSupport is not called, so the reason stays Unknown and the
        // player gets the tip that no season has started.
        var reason = PeakShotUnSupportReasonEnum.Unknown;
        _isPeakshotLoading = !peakShot.IsReady();
        if (_isPeakshotLoading)
        {
            var waiting = new NotifyWaitingShowEventArgs { ShowCloseButton = true, ShowCloseButtonDelay = PeakShotCancelSeconds };
            E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(waiting);
        }
        else if (peakShot.PeakShotSeason?.ClientIsSupport(out reason) == true)
        {
            OperateLogMgr.GetInstance().LogAction(PeakShotOperation);
            ToScene.ToPeakShotScene();
        }
        else if (reason is PeakShotUnSupportReasonEnum.AppVersion or PeakShotUnSupportReasonEnum.NoSourceFile)
        {
            GameOutdated.OpenGameOutdated(lobbyPop, allowClose: true, OutdatedTextKey);
        }
        else
        {
            E_NOTIFY_TIP_KEY.Post("Tip_Season_No_Start", TipSeconds);
        }
    }

    private void OnPeakShotInitialized(PeakShotInitializeCompletedEventArgs result)
    {
        // If the player has not tapped PeakShot, its initialization passes without any effect on
        // the page.
        if (_isPeakshotLoading)
        {
            E_NOTIFY_WAITING_HIDDEN.Post();
            // Runs the whole tap again, which works out the flag afresh and then enters the scene
            // or explains why it cannot.
            OnPeakshotClick();
        }
    }

    private void OnLucky7Click()
    {
        OperateLogMgr.GetInstance().LogAction(Lucky7Operation);
        GlobalInfo.Instance.isLobbyHomeLucky7Clicked = true;
        ToScene.ToLucky7Scene();
    }

    private void OnSubGameClick()
    {
        ButtonClickAudio.Instance.Play();
        AdMgr.GetInstance().Disable();
        RemoteConfigMgr.GetInstance().Disable();
        LogEventHelper.LogEvent("LobbyLudoClick");
        Services.Get<ISubGameEntry>().Start(new SubGameLaunchData { OnExitAction = ReturnFromLudo });
    }
}
