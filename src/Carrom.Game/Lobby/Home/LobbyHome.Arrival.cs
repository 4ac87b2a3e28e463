/*
 * Acts on the record of the previous scene shortly after the page starts. ScheduleArrival waits a
 * tenth of a second and hands the record to Arrive, which takes one branch by its frowWhere: on
 * from a stake match, into a first room after the tutorial, or to an interstitial after a local or
 * PeakShot game. An origin without a case leads to nothing. CheckVersion stands apart from this
 * and looks only at the reply about updates.
 */
using Carrom.Game.Match;
using Carrom.Game.Progression;
using static Carrom.Game.Core.ToMainScene;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Lobby;

// What the page does about where the player has come from.
public sealed partial class LobbyHome
{
    private const float ArrivalSeconds = 0.1f;
    private const float RateUsDelaySeconds = 1f;
    private const int RateUsLeastBouts = 15;
    private const string RateUsKey = "AutoRateUs";
    private const string OutdatedTextKey = "Season_Version_Too_Old";
    private const int StoreUpdateWay = 4;
    private const int UpdateRequired = 2;
    private const int UpdateAdvised = 3;
    private const int NoTutorialRoomOperation = 30617;

    /// <summary>
    /// True from the 15th bout on, as long as ScheduleRateUs has not yet stored its key.
    /// </summary>
    private static bool IsRateUsDue => !PlayerPrefsHelper.GetBool(RateUsKey) && Wallet.TotalBout >= RateUsLeastBouts;

    /// <summary>
    /// False for every origin while ToMainScene is null, which is so until OnStart has read the
    /// record.
    /// </summary>
    public bool CameFrom(FrowWhere origin) => ToMainScene?.frowWhere == origin;

    public void BackToRoomSelector()
    {
        ButtonClickAudio.Instance.Play();
        LogVisit("OnOnlineCarromModeClick");
        E_NOTIFY_WAITING_HIDDEN.PostAsync();
        OpenRoomSelector(PlayerPrefsHelper.GetInt(LastPlayModeKey, DiscPoolRoomType));
    }

    private void CheckVersion()
    {
        var reply = GlobalInfo.Instance.checkupdateResp;
        // A missing reply, a non-zero code or missing data fails the pattern, and no dialog opens.
        // State 2 opens one that cannot be closed, state 3 one that can.
        if (reply is { Code: 0, Data: { UpdateWay: StoreUpdateWay, State: UpdateRequired or UpdateAdvised } info })
        {
            GameOutdated.OpenGameOutdated(lobbyPop, allowClose: info.State == UpdateAdvised, OutdatedTextKey);
        }
    }

    private void ScheduleArrival()
    {
        if (ToMainScene is { toWhere: ToWhere.LobbyHome } visit)
        {
            Track(Tween.Delay(ArrivalSeconds, () => Arrive(visit)));
        }
    }

    private void Arrive(ToMainScene visit)
    {
        switch (visit.frowWhere)
        {
            case FrowWhere.MatchScene_EndGame:
                ReturnFromStakeMatch(visit.winner == Winner.Me, visit.needGuide);
                break;
            case FrowWhere.TutorialScene:
                StartAfterTutorial();
                break;
            case FrowWhere.Local_EndGame:
                ShowInterstitial(AdInterstitialShowScenes.VsPersonBackToLobby);
                break;
            case FrowWhere.PeakShot:
                ShowInterstitial(AdInterstitialShowScenes.PeakShot, "Main");
                break;
        }
    }

    private void StartAfterTutorial()
    {
        // Without a room the player simply stays on the home page. With one, OnRoomSelected still
        // checks the fee.
        if (RoomMgr.GetInstance().GetDefaultRoomInfoEndTutorial() is { } room)
        {
            PlayerPrefsHelper.SetInt(LastPlayModeKey, DiscPoolRoomType);
            LogEventHelper.LogEvent("FromTutorialSceneHaveRoom");
            OnRoomSelected(room, fromTutorial: true, fromRoomSelector: false);
        }
        else
        {
            OperateLogMgr.GetInstance().LogAction(NoTutorialRoomOperation);
            LogEventHelper.LogEvent("FromTutorialSceneNoRoom");
        }
    }

    private void ReturnFromStakeMatch(bool won, bool needGuide)
    {
        // Must be set before the branches, because BackToRoomSelector opens the selector with this
        // value.
        _roomSelectorOpenWay = RoomSelector.OpenWay.MatchSceneEndGame;
        // Only one branch runs, so a win that began in the room selector reopens the selector and
        // leaves the rating request for a later win.
        if (needGuide)
        {
            E_LOBBY_RETURN_FROM_MATCH_SCENE_END_GAME_AND_NEED_GUIDE.PostAsync();
        }
        else if (GlobalInfo.Instance.matchFromRoomSelector)
        {
            BackToRoomSelector();
        }
        else if (won && IsRateUsDue)
        {
            ScheduleRateUs();
        }
        else
        {
            E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED.PostAsync();
        }
    }

    private void ScheduleRateUs()
    {
        // Stored before the delay, so the request counts as made even if the dialog never opens.
        PlayerPrefsHelper.SetBool(RateUsKey, true);
        LogVisit("PopupRateUs");
        Track(Tween.Delay(RateUsDelaySeconds, () => RateUs.OpenRateUs(lobbyPop)));
    }
}
