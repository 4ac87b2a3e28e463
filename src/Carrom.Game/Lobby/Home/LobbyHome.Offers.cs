using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

// What the page offers: by itself once the guides have had their turn, and through its small buttons.
public sealed partial class LobbyHome
{
    private const int FreeCoinsOperation = 32221;

    private bool _wasShown;
    private bool? _heldGuideEnd;

    /// <summary>Raised when the page takes up the end of the guide chain, with whether it may open a pop-up of its own.</summary>
    internal event Action<bool>? GuideEnded;

    private void OnGuideEnd(bool offersPopup)
    {
        if (!_wasShown)
        {
            // After the splash the chain ends sooner than the page is first shown.
            _heldGuideEnd = offersPopup;
            return;
        }

        GuideEnded?.Invoke(offersPopup);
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

    private void OnFreeCoinsClick()
    {
        ButtonClickAudio.Instance.Play();
        OperateLogMgr.GetInstance().LogAction(FreeCoinsOperation);
        PlayerPrefsHelper.SetString(PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE, DateHelper.TodayStamp);
        LogEventHelper.LogEvent("FreeCoinsClick");
    }

    private void OnPopRewardAdPlayer(NotifyPopRewardADPlayerEventArgs request) =>
        RewardADPlayerBehaviour.Open(lobbyPop, request.Scene, request.Unit);

    private void OnNoAdClick()
    {
        ButtonClickAudio.Instance.Play();
    }

    private void OnFbProgressSyncClick()
    {
        LogEventHelper.LogEvent("LobbyFbBackupClick");
    }
}
