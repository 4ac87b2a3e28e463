/*
 * Walks the guides one at a time: TryNewGuide sets the item, ContinueTryGuide asks GuideChecks
 * about it, and the answer shows it, moves to the next or waits for a readiness event. Showing a
 * guide or running out of them leads to EndGuide, which posts one of two closing events. The event
 * handlers here enter at End_NoGuide; a walk through the checks begins when a caller passes an
 * earlier item to TryNewGuide. CurrGuide and CurrPopActiveStatus together are the state, and they
 * decide which calls are let through.
 */
using static Carrom.Game.Core.ToMainScene;
using static Carrom.Game.Lobby.LobbyHomeGuideItemEnum;

namespace Carrom.Game.Lobby;

/// <summary>Walks the chain of guides, shows the first that applies, and announces the end, after which pop-ups may come.</summary>
public sealed partial class LobbyHomeGuide : AnonymityTweenBehaviour
{
    private const float PopupGraceSeconds = 0.3f;
    private const float BoardLoadedSeconds = 0.6f;
    private const float NoGuideSeconds = 0.166f;

    /// <summary>
    /// Each of these may supply data that a check answering Loading was waiting for.
    /// </summary>
    private static readonly ZariEventType[] ReadinessEvents =
    [
        E_NETWORK_LOBBY_USER_GAME_INFO,
        E_ON_MISSION_TREE_RESPONSED,
        E_NOTIFY_LOBBYHOME_NEWPLAYER_DETECTION_END,
        E_ASSETSMGR_EVENT_GET_CONFIG,
        E_NOTIFY_ON_FREETASK_GET_CONFIG,
        E_NOTIFY_GET_USER_PROP_TYPE_SPIN_SUCCEED,
    ];

    [Child("..")] private LobbyHome lobbyHome = null!;
    private Tween? delayContinueAgainTween;
    private Tween? _delayOnLobbyBoardLoadCompleted;
    private bool _loginPopCompleted;

    /// <summary>What a guide's check answers; one that is loading is asked again when something has become ready.</summary>
    public enum ActiveStatusEnum
    {
        Unkonw = 0,
        Active = 1,
        Inactive = 2,
        Loading = 3,
    }

    public LobbyHomeGuideItemEnum CurrGuide { get; private set; }

    public ActiveStatusEnum CurrPopActiveStatus { get; private set; }

    private bool IsAtEnd => CurrGuide is End_TriggerGuide or End_NoGuide;

    /// <summary>
    /// False when there is no launcher above this node, which stops the walk.
    /// </summary>
    private bool IsHomeCurrent => Node.TryGetInParents<LobbyFrameLauncher>()?.CurrentShow == lobbyHome;

    public void TryNewGuide(LobbyHomeGuideItemEnum item)
    {
        (CurrGuide, CurrPopActiveStatus) = (item, ActiveStatusEnum.Unkonw);
        if (IsAtEnd)
        {
            EndGuide();
        }
        else
        {
            ContinueTryGuide(isAsyncCall: false, retryOnExistsLobbyPop: false);
        }
    }

    public void ContinueTryGuide(bool isAsyncCall, bool retryOnExistsLobbyPop)
    {
        // A direct call needs Unkonw and a readiness event needs Loading. An event therefore
        // cannot start an item that has not been asked yet, nor repeat one already answered.
        if (!IsHomeCurrent || IsAtEnd || CurrPopActiveStatus != (isAsyncCall ? ActiveStatusEnum.Loading : ActiveStatusEnum.Unkonw))
        {
            return;
        }

        // An open pop-up gets 0.3 s to close. The second try goes ahead even if it is still open,
        // and OnFrame then hides a guide that stays covered.
        if (lobbyHome.HasPopup && !retryOnExistsLobbyPop)
        {
            // Several events in a row restart the one wait instead of queueing a retry each.
            delayContinueAgainTween?.Kill();
            delayContinueAgainTween =
                Track(Tween.Delay(PopupGraceSeconds, () => ContinueTryGuide(isAsyncCall, retryOnExistsLobbyPop: true)));
            return;
        }

        // Unkonw and Loading both fall through below and leave the item where it is; only Loading
        // is picked up again by a readiness event.
        CurrPopActiveStatus = GuideChecks.Check(CurrGuide);
        if (CurrPopActiveStatus == ActiveStatusEnum.Active)
        {
            ShowGuide(CurrGuide);
            // Moves the chain to its end while the pointer stays up, which is why GuideProcess has
            // to look at IsShowing as well.
            TryNewGuide(End_TriggerGuide);
        }
        else if (CurrPopActiveStatus == ActiveStatusEnum.Inactive)
        {
            // Calls back into this method for the next item, so a run of inactive guides is passed
            // in one go until one is active, loading or the end.
            TryNewGuide(GuideChecks.After(CurrGuide));
        }
    }

    /// <summary>
    /// A shown guide is announced at once, the lack of one after 0.166 s.
    /// </summary>
    public void EndGuide()
    {
        CurrPopActiveStatus = GuideChecks.Check(CurrGuide);
        if (CurrGuide == End_TriggerGuide)
        {
            E_ON_LOBBYHOME_GUIDE_ACTIVE.PostAsync();
        }
        else if (CurrGuide == End_NoGuide)
        {
            Track(Tween.Delay(NoGuideSeconds, () => E_ON_LOBBYHOME_NO_GUIDE.PostAsync()));
        }
    }

    /// <summary>Ends the chain without a guide, unless one is being tried or is on the screen.</summary>
    public void GuideProcess()
    {
        if (CurrGuide == None || (IsAtEnd && !IsShowing))
        {
            TryNewGuide(End_NoGuide);
        }
    }

    protected override void OnStart()
    {
        this.Listen(E_LOBBY_LOGIN_POP_COMPLETED, OnLoginPopCompleted);
        this.Listen(E_UI_ON_USER_PROP_TYPE_SPIN_CLOSED, OnSpinClosed);
        this.Listen(E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED, () => ProcessIfFrom(FrowWhere.MatchScene_EndGame));
        this.Listen(E_LOBBY_RETURN_FROM_MATCH_SCENE_END_GAME_AND_NEED_GUIDE, () => ProcessIfFrom(FrowWhere.MatchScene_EndGame));
        this.Listen(E_ON_MISSION_TREE_AWARD_GOT_AND_COMPLETED, () => ProcessIfFrom(FrowWhere.PeakShot));
        this.Listen(E_LOBBY_BOARD_LOAD_COMPLETED, OnLobbyBoardLoadCompleted);
        this.Listen(E_NOTIFY_LOBBYHOME_GUIDE_HIDDEN, HideGuide);
        this.Listen<PeakShotInitializeCompletedEventArgs>(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, _ => OnSomethingReady());
        Array.ForEach(ReadinessEvents, id => this.Listen(id, OnSomethingReady));
    }

    private void OnSomethingReady() => ContinueTryGuide(isAsyncCall: true, retryOnExistsLobbyPop: false);

    /// <summary>
    /// Ignores the event unless this visit to the lobby began at the given origin.
    /// </summary>
    private void ProcessIfFrom(FrowWhere origin)
    {
        if (lobbyHome.CameFrom(origin))
        {
            GuideProcess();
        }
    }

    private void OnLoginPopCompleted()
    {
        // Remembered even when there is no scene data, because OnSpinClosed reads it later.
        _loginPopCompleted = true;
        if (lobbyHome.ToMainScene is not null)
        {
            GuideProcess();
        }
    }

    private void OnSpinClosed()
    {
        // With scene data, closing the spin before the login pop-ups are done does nothing; their
        // completion then runs GuideProcess.
        if (lobbyHome.ToMainScene is null || _loginPopCompleted)
        {
            GuideProcess();
        }
    }

    private void OnLobbyBoardLoadCompleted()
    {
        // A second load within 0.6 s replaces the first wait, so the end is announced for the last
        // one.
        _delayOnLobbyBoardLoadCompleted?.Kill();
        if (lobbyHome.ToMainScene?.frowWhere is FrowWhere.Robot_EndGame or FrowWhere.Local_EndGame or FrowWhere.PlayerInfoScene)
        {
            // Goes straight to TryNewGuide, so the state GuideProcess would test is not looked at.
            // The announcement follows about 0.6 + 0.166 s after the load.
            _delayOnLobbyBoardLoadCompleted = Track(Tween.Delay(BoardLoadedSeconds, () => TryNewGuide(End_NoGuide)));
        }
    }
}
