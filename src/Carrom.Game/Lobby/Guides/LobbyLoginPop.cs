/*
 * Runs the login pop-up queue when the lobby was entered from the splash scene. LoginPopProcess
 * starts it, TryNewPop moves to an item and TryPop checks that item and calls its action. If a
 * dialog is open, TryPop puts the item aside and OnFrame tries it again at intervals. Reaching End
 * posts the completion event, for which LobbyHomeGuide listens.
 */
namespace Carrom.Game.Lobby;

/// <summary>The queue of pop-ups after the splash. It holds only its end, which it announces once no dialog is open.</summary>
public sealed class LobbyLoginPop : AnonymityTweenBehaviour
{
    public const float ASYNC_CHECK_INTERVAL = 0.5f;

    private const float StartSeconds = 0.3f;
    private const int GroupRankingOperation = 35010;

    private readonly Dictionary<LoginPopItemEnum, Item> _popActionDic = [];

    private LobbyHome _lobbyHome = null!;
    /// <summary>
    /// True while an item waits for open dialogs to close; during that time only the timer in
    /// OnFrame may try it.
    /// </summary>
    private bool _isAsyncCheck;
    private LoginPopItemEnum _asyncCheckPopItem;
    private float _asyncCheckCd = ASYNC_CHECK_INTERVAL;

    public enum LoginPopItemEnum
    {
        None = 0,
        Spin = 1,
        GroupRanking = 2,
        End = 3,
    }

    /// <summary>
    /// Unkonw means not checked yet, and TryPop acts on no other status, so an item's action does
    /// not run twice for one TryNewPop.
    /// </summary>
    public enum ActiveStatusEnum
    {
        Unkonw = 0,
        Active = 1,
        Inactive = 2,
    }

    public LoginPopItemEnum CurrPop { get; set; }

    public ActiveStatusEnum CurrPopActiveStatus { get; set; }

    /// <summary>
    /// Several events and the start delay call this. The first call that passes moves CurrPop off
    /// None, and the later ones then do nothing.
    /// </summary>
    public void LoginPopProcess()
    {
        if (CurrPop == LoginPopItemEnum.None && _lobbyHome.CameFrom(ToMainScene.FrowWhere.SplashScene))
        {
            TryNewPop(LoginPopItemEnum.End);
        }
    }

    public void TryNewPop(LoginPopItemEnum item)
    {
        (CurrPop, CurrPopActiveStatus) = (item, ActiveStatusEnum.Unkonw);
        TryPop(item, isAsync: false);
    }

    public void TryPop(LoginPopItemEnum loginPopItem, bool isAsync)
    {
        // Drops calls for an item that is not current, so a spin event does nothing while the
        // queue stands at End.
        if (loginPopItem != CurrPop || CurrPopActiveStatus != ActiveStatusEnum.Unkonw || (_isAsyncCheck && !isAsync))
        {
            return;
        }

        (_isAsyncCheck, _asyncCheckPopItem) = (_lobbyHome.HasPopup, loginPopItem);
        if (!_isAsyncCheck && _popActionDic.TryGetValue(CurrPop, out var item))
        {
            // The status is stored before the action runs, so a call made from inside the action
            // is refused by the test above.
            CurrPopActiveStatus = item.Check();
            (CurrPopActiveStatus == ActiveStatusEnum.Active ? item.WhenActive : item.WhenInactive)?.Invoke();
        }
    }

    // What the group ranking would do in the queue; it has no entry there.
    public static void OnGroupRankingActive() => OperateLogMgr.GetInstance().LogAction(GroupRankingOperation);

    public void OnGroupRankingInactive() => TryNewPop(LoginPopItemEnum.End);

    protected override void OnStart()
    {
        _lobbyHome = Node.Get<LobbyHome>();
        // The order is check, inactive, active. End is active at once, so it goes straight to the
        // announcement.
        _popActionDic[LoginPopItemEnum.End] = new(() => ActiveStatusEnum.Active, null, () => E_LOBBY_LOGIN_POP_COMPLETED.PostAsync());
        this.Listen(E_LOBBY_BOARD_LOAD_COMPLETED, LoginPopProcess);
        this.Listen(E_TUTORIAL_ACTIVE_CHANGED, LoginPopProcess);
        this.Listen(E_PEAKSHOT_TUTORIAL_ACTIVE_CHANGED, LoginPopProcess);
        this.Listen(E_ASSETSMGR_EVENT_GET_CONFIG, () => TryPop(LoginPopItemEnum.Spin, isAsync: false));
        this.Listen(E_NOTIFY_GET_USER_PROP_TYPE_SPIN_SUCCEED, () => TryPop(LoginPopItemEnum.Spin, isAsync: false));
        this.Listen(E_ON_GROUP_RANKING_QUERY_RESP, () => TryPop(LoginPopItemEnum.GroupRanking, isAsync: false));
        this.Listen(E_ON_GROUP_RANKING_CLOSE_CLICKED, OnGroupRankingClosed);
        // Covers the case where the events above were posted before this component began to
        // listen.
        Track(Tween.Delay(StartSeconds, LoginPopProcess));
    }

    protected override void OnFrame()
    {
        // The countdown runs whether or not something is waiting, so the first retry can come
        // sooner than 0.5 s after the item was put aside.
        _asyncCheckCd -= Clock.Delta;
        if (_asyncCheckCd > 0f)
        {
            return;
        }

        _asyncCheckCd = ASYNC_CHECK_INTERVAL;
        if (_isAsyncCheck)
        {
            TryPop(_asyncCheckPopItem, isAsync: true);
        }
    }

    private void OnGroupRankingClosed()
    {
        if (CurrPop == LoginPopItemEnum.GroupRanking && CurrPopActiveStatus == ActiveStatusEnum.Active)
        {
            TryNewPop(LoginPopItemEnum.End);
        }
    }

    /// <summary>
    /// WhenInactive may be null, meaning nothing to do, while WhenActive is required.
    /// </summary>
    private sealed record Item(Func<ActiveStatusEnum> Check, Action? WhenInactive, Action WhenActive);
}
