using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;

namespace Carrom.Game.Lobby;

// What the page offers: by itself once the guides have had their turn, and through its small buttons.
public sealed partial class LobbyHome
{
    private const int BackupOfferLeastBouts = 5;
    private const int BackupOfferLeastStars = 6;
    private const long BackupOfferRestSeconds = 360 * TimeSpan.SecondsPerMinute;

    [Child("Canvas/ButtonPass")] private PassLobbyProgress _passLobbyProgress = null!;
    private bool _wasShown;
    private bool? _heldGuideEnd;

    /// <summary>Raised when the page takes up the end of the guide chain, with whether it may open a pop-up of its own.</summary>
    internal event Action<bool>? GuideEnded;

    private static int PeakShotStars => PeakShotMgr.GetInstance().PeakShotProgress?.GetCollectedStars() ?? 0;

    private bool IsBackupOfferDue =>
        (CameFrom(ToMainScene.FrowWhere.SplashScene) || ToMainScene?.winner == Winner.Me)
        && !GameDataBackupMgr.GetInstance().IsAutoBackupOpened
        && (Wallet.TotalBout >= BackupOfferLeastBouts || PeakShotStars >= BackupOfferLeastStars)
        && (DateHelper.UnixNow - GlobalInfo.Instance.AutoBackupPopupTipsLastTimestamp > BackupOfferRestSeconds
            || StoredTime.IsFarAhead(GlobalInfo.Instance.AutoBackupPopupTipsLastTimestamp));

    private void OnGuideEnd(bool offersPopup)
    {
        if (!_wasShown)
        {
            // After the splash the chain ends sooner than the page is first shown.
            _heldGuideEnd = offersPopup;
            return;
        }

        GuideEnded?.Invoke(offersPopup);
        _passLobbyProgress.PlayPassAddExpAni(showScene: offersPopup, offersPopup ? OfferOnePopup : null);
    }

    // A start reminds the player of held backups, or of backups that wait for a login, unless the loss was told in this run
    // or its restore is offered again.
    private static bool IsHeldBackupNoticeDue =>
        LostFiles.Current?.Paths.Count is null or 0 && !GameDataBackupMgr.GetInstance().OffersLostRestore
        && (GameDataBackupMgr.GetInstance().IsHeld || GameDataBackupMgr.GetInstance().IsLoginLost);

    private void OfferOnePopup()
    {
        if (CameFrom(ToMainScene.FrowWhere.SplashScene) && IsHeldBackupNoticeDue)
        {
            FacebookAutoBackupProcess.Instance?.Begin();
        }
        else if (IsFreeCoinsOfferDue)
        {
            OpenFreeCoins();
        }
        else if (IsBackupOfferDue)
        {
            GlobalInfo.Instance.AutoBackupPopupTipsLastTimestamp = DateHelper.UnixNow;
            FacebookAutoBackupProcess.OfferOrBegin("FbBackupConfirmAutoPopup");
        }
        else if (IAPMgr.GetInstance().CanShowFirstPay())
        {
            FirstPayPopupBehaviour.Open(lobbyPop);
        }
        else if (CameFrom(ToMainScene.FrowWhere.SplashScene))
        {
            Lucky7Tip.Open(lobbyPop);
        }
    }

    private void ReleaseGuideEnd()
    {
        _wasShown = true;
        if (_heldGuideEnd is { } offersPopup)
        {
            _heldGuideEnd = null;
            OnGuideEnd(offersPopup);
        }
    }

    private void OnPopRewardAdPlayer(NotifyPopRewardADPlayerEventArgs request) =>
        RewardADPlayerBehaviour.Open(lobbyPop, request.Scene, request.Unit);

    private void OnNoAdClick()
    {
        ButtonClickAudio.Instance.Play();
        FirstPayPopupBehaviour.Open(lobbyPop);
    }

    private void OnFbProgressSyncClick()
    {
        LogEventHelper.LogEvent("LobbyFbBackupClick");
        FacebookAutoBackupProcess.OfferOrBegin("FbBackupConfirmLobbyClickPopup");
    }
}
