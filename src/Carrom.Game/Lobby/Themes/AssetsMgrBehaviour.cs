/*
 * Runs the lobby's theme page: its tabs, its event subscriptions and the pop-ups that cards ask
 * for. OnShown subscribes, takes over a guide and fills the grid if the catalogue is ready;
 * OnHidden unsubscribes and kills the tweens. After that, events drive the page: a changed asset
 * refreshes it, a failed change shows an error, and a tap on a locked card arrives in OnEquit,
 * which picks the dialog. The selected tab is kept in GlobalInfo rather than here, so it outlives
 * the page.
 */
using Carrom.Game.Economy;
using Carrom.Game.Progression;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Lobby;

/// <summary>The lobby's theme page: every striker, piece set and board as a card. It listens only while it is shown.</summary>
public sealed partial class AssetsMgrBehaviour : AnonymityTweenBehaviour, ILobbyShow
{
    private const int ShownOperation = 34012;
    private const float WaitingDelaySeconds = 0.3f;
    private const float WaitingCloseButtonSeconds = 3f;

    /// <summary>
    /// Keys are the node names of the tabs, so renaming a tab's node without changing its key here
    /// makes the lookups throw.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, int> TabTypes = new Dictionary<string, int>
    {
        ["striker"] = PropTypes.Striker,
        ["pucks"] = PropTypes.Puck,
        ["boards"] = PropTypes.Board,
    };

    private readonly List<IEventHandleInfo> _listeners = [];

    [Bind] private Node goStriker = null!;
    [Bind] private Node goPucks = null!;
    [Bind] private Node goBoards = null!;
    [Bind] private Toggle[] tabs = [];
    [Bind] private ScrollView strikerScrollRect = null!;
    [Bind] private ScrollView puckScrollRect = null!;
    [Bind] private ScrollView boardScrollRect = null!;
    [Bind] private Node strikerTabThumbGuide = null!;
    [Bind] private Node puckTabThumbGuide = null!;
    private Tween? dealyShowWaitingTween;

    /// <summary>Where the page opens its pop-ups.</summary>
    public Node? lobbyPop { get; set; }

    private static int SelectedType
    {
        get => GlobalInfo.Instance.selectedAssetType;
        set => GlobalInfo.Instance.selectedAssetType = value;
    }

    public void OnShown(bool onStart)
    {
        OperateLogMgr.GetInstance().LogAction(ShownOperation);
        // Listening starts before the readiness check, so a catalogue that is not ready yet can
        // still reach UpdatePanel when its event comes.
        RegisterEventListener();
        TakeOverGuide();
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.Assets);
        if (AssetsMgr.GetInstance().IsReady())
        {
            // The guide may change the selected type, so it has to run before the grid is filled.
            PointAtGuidedTab();
            FreshPanel(reSort: true);
        }
    }

    public void OnHidden()
    {
        UnRegisterEventListener();
        tweens.ForEach(static tween => tween.Kill());
    }

    public void UpdateToggles()
    {
        int type = SelectedType;
        // The stored type decides which tab is on and which grid is active. A type without a tab
        // leaves everything as it was.
        if (Array.Find(tabs, tab => TabTypes[tab.Node.Name] == type) is { } selected)
        {
            goStriker.Active = type == PropTypes.Striker;
            goPucks.Active = type == PropTypes.Puck;
            goBoards.Active = type == PropTypes.Board;
            selected.IsOn = true;
        }
    }

    public void OnTabValueChanged(Toggle toggle)
    {
        strikerTabThumbGuide.Active = puckTabThumbGuide.Active = false;
        // A toggle that reports off leaves the selected type alone, and UpdateToggles then
        // switches that type's tab on.
        if (toggle.IsOn)
        {
            SelectedType = TabTypes[toggle.Node.Name];
        }

        UpdateToggles();
        FreshPanel(reSort: true);
    }

    public void OnInfomationClick()
    {
        ButtonClickAudio.Instance.Play();
        StrikerInfoDialog.Open(lobbyPop);
        LogEventHelper.LogEvent("AssetsInformationClick");
    }

    public void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        LogEventHelper.Direct.Visits.LogEvent("AssetsMgrBehaviour.Leave");
    }

    /// <summary>Shows the waiting overlay, unless the change is announced within a moment.</summary>
    public void WaitingStatusChange()
    {
        var look = new NotifyWaitingShowEventArgs { ShowCloseButton = true, ShowCloseButtonDelay = WaitingCloseButtonSeconds };
        // Restarting the delay keeps a second request from posting the overlay twice.
        // AssetStatusChange and StatusChangeFailed kill the same tween, so an answer within 0.3 s
        // means that no overlay appears.
        dealyShowWaitingTween?.Kill();
        dealyShowWaitingTween = Track(Tween.Delay(WaitingDelaySeconds, () => E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(look)));
    }

    protected override void OnStart()
    {
        LogEventHelper.Direct.Visits.LogEvent("AssetsMgrBehaviour.Start");
        Array.ForEach(tabs, tab => tab.WhenChosen(() => OnTabValueChanged(tab)));
        UpdateToggles();
    }

    private static void PopTips(int season) => E_NOTIFY_TIP.Post(PropTips.SeasonOnly(season), PropTips.Seconds);

    private void RegisterEventListener()
    {
        // Dropping the old listeners first keeps a repeated OnShown from handling each event
        // twice.
        UnRegisterEventListener();
        _listeners.AddRange(
            this.Listen(E_ASSETSMGR_EVENT_GET_CONFIG, UpdatePanel),
            this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, AssetStatusChange),
            this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG_FAILED, StatusChangeFailed),
            this.Listen(E_NOTIFY_POP_RECHARGEPACK_FAILED, PropTips.ShowPackFailure),
            this.Listen(E_NOTIFY_POP_REWARDADPLAYER, OpenRewardADPlayer),
            this.Listen(E_PASSMGR_EVENT_POP_CANNOTUNLOCK, PopTips),
            this.Listen(E_ASSETS_ON_EQUIT, OnEquit),
            this.Listen(E_ASSETS_ON_TRIAL_EQUIT_END, OnTrialEquitEnd));
    }

    private void UnRegisterEventListener()
    {
        _listeners.ForEach(listener => listener.RemoveListener());
        _listeners.Clear();
    }

    private void UpdatePanel()
    {
        E_NOTIFY_WAITING_HIDDEN.Post();
        FreshPanel(reSort: true);
    }

    private void AssetStatusChange()
    {
        // The overlay may be pending or already up, so the delay is killed and the hide event is
        // posted as well.
        dealyShowWaitingTween?.Kill();
        E_NOTIFY_WAITING_HIDDEN.Post();
        // The order is kept, unlike in UpdatePanel, so the cards stay where the player tapped
        // them.
        FreshPanel(reSort: false);
    }

    private void StatusChangeFailed()
    {
        // Without this, an overlay still pending would come up after the error.
        dealyShowWaitingTween?.Kill();
        PropTips.ShowNetworkError();
    }

    private void OpenRewardADPlayer(NotifyPopRewardADPlayerEventArgs ad) => RewardADPlayerBehaviour.Open(lobbyPop, ad.Scene, ad.Unit);

    private void OnEquit(int propId)
    {
        // Raised by a tap on a card that is not unlocked. A prop missing from the catalogue yields
        // null here, so it counts as no striker and goes on to the other two cases.
        if (AssetsMgr.GetInstance().GetUserAssetById(propId)?.Type == PropTypes.Striker)
        {
            StrikerUnlock.Open(lobbyPop, propId);
            LogEventHelper.LogEvent("StrikerClickFree");
        }
        else if (propId == PropIds.FirstPayBoard)
        {
            FirstPayPopupBehaviour.Open(lobbyPop);
        }
        else
        {
            AssetsUnlock.Open(lobbyPop, propId);
        }
    }

    private void OnTrialEquitEnd(int type)
    {
        // Another type's grid is not showing, and choosing its tab fills it anew anyway.
        if (type == SelectedType)
        {
            FreshPanel(reSort: false);
        }
    }
}
