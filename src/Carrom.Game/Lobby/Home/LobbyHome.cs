/*
 * Runs the life of the home page and connects it to the game's events. OnCreate passes on the
 * dialog parent, OnStart reads the record of the visit, schedules the reaction to it and prepares
 * the ads, and OnShown and OnHidden attach and detach the listeners. Those listeners carry the
 * results of ads, gem exchanges, guides and PeakShot loading to their handlers. OnStart comes
 * before the first showing is complete, so registration can happen twice in a row and is written
 * to allow for it.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Progression;
using Carrom.Messages.Hall;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Lobby;

/// <summary>The lobby's home page, from which every mode is started. It listens only while it is the current page.</summary>
public sealed partial class LobbyHome : AnonymityTweenBehaviour, ILobbyShow, IRoomHost
{
    private const float TipSeconds = 5f;

    /// <summary>
    /// Holds the handles of the current registration. It is empty while the page does not listen.
    /// </summary>
    private readonly List<IEventHandleInfo> _listeners = [];

    [Child("TaskTree_Progres")] private MissionMainProgress _missionMainProgress = null!;
    [Bind] private Label debugText = null!;
    [Bind] private Button _tableButton = null!;
    [Bind] private Button _spinButton = null!;

    /// <summary>The parent of every dialog that the page opens; the frame sets it before the page is created.</summary>
    public Node lobbyPop { get; set; } = null!;

    /// <summary>The record of this visit, if the previous scene left one.</summary>
    public ToMainScene? ToMainScene { get; private set; }

    public Button TableButton => _tableButton;

    public Button SpinButton => _spinButton;

    /// <summary>Whether a dialog is open on the pop layer.</summary>
    public bool HasPopup => lobbyPop.Children.Count > 0;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public static void ActiveOfflineCanvas(bool active) => (active ? E_LOBBY_BOARD_OFFLINE : E_LOBBY_BOARD_ONLINE).Post();

    public static void TestTcpCodeDecode(byte[] bytes, int id) => LogonReq.Parser.ParseFrom(bytes);

    // These four concern play against a game server, and have nothing to do without one.
    public void WhetherCoverUnConnect() { }

    public void RequestUserInfo() { }

    public void OnChestClick() { }

    public void DestroyRoomSelectorWhenOffline() { }

    /// <summary>
    /// Listening comes first, so that events caused by the later steps are heard. ReleaseGuideEnd
    /// comes last because it may open a pop-up, whose ad requests and rewards need those listeners.
    /// </summary>
    public void OnShown(bool onStart)
    {
        RegisterEventListener();
        E_TUTORIAL_ACTIVE_CHANGED.PostAsync();
        _missionMainProgress.OnShown();
        ReleaseGuideEnd();
    }

    public void OnHidden()
    {
        UnRegisterEventListener();
        _missionMainProgress.OnHidden();
        // A guide end that is still held is dropped, so a later showing does not act on it.
        _heldGuideEnd = null;
    }

    /// <summary>
    /// Needs lobbyPop to be set already, since its value is copied here to the two components that
    /// open dialogs of their own.
    /// </summary>
    protected override void OnCreate()
    {
        Node.GetOrAdd<LocalAndComputer>().popParent = lobbyPop;
        _missionMainProgress.popParent = lobbyPop;
        AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_LOBBYHOME);
    }

    protected override void OnStart()
    {
        LogVisit("Start");
        BackEventMonitor.ClearProcessors();
        CheckVersion();
        // Has to come before ScheduleArrival, which does nothing while the record is null.
        ToMainScene = LobbyMgr.GetInstance().toMainScene;
        if (Node.TryGetInParents<LobbyFrameLauncher>()?.CurrentShow == this)
        {
            // The page takes taps half a second before its first showing, and must hear what they lead to.
            RegisterEventListener();
        }

        ScheduleArrival();
        E_NOTIFY_COIN_UPDATE.Post(Wallet.CoinNum, 0f, 0f);
        ForgetMatch();
        ShowEnvironment();
        AppOpenAdBehaviour.InitializeOpenAppAd(startUp: true);
        BannerAdBehaviour.InitializeBannerAdBehaviour();
        E_LOBBY_BOARD_LOAD_COMPLETED.PostAsync();
        // Loads the ad ahead of need, as ShowInterstitial later asks for the same unit. The
        // arrival of the user's game info triggers another load.
        LoadInterstitial();
    }

    /// <summary>
    /// The prefix is part of the event's name in the analytics: "Start" is logged as
    /// "MainBehaviour.Start". Changing it would split the counts.
    /// </summary>
    private static void LogVisit(string action) => LogEventHelper.Direct.Visits.LogEvent($"MainBehaviour.{action}");

    private static void LoadInterstitial() =>
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.MainBehaviour);

    /// <summary>
    /// The scene matters beyond the statistics: OnInterstitialClosed tells by it whether the
    /// closing of the ad should start a match.
    /// </summary>
    private static void ShowInterstitial(AdInterstitialShowScenes scene, string parameter = "") =>
        AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, scene, parameter);

    /// <summary>
    /// Runs at every start of the page, whether or not a match came before it.
    /// </summary>
    private static void ForgetMatch()
    {
        GlobalInfo.Instance.OpponentFrameName = "";
        GlobalInfo.Instance.OpponentAvataName = "";
        AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_GAMEBOARD);
    }

    private static void OnCannotUnlock(int season) => E_NOTIFY_TIP.PostAsync(PropTips.SeasonOnly(season), TipSeconds);

    private static void OnSpinGetMore() => E_ON_WANT_TO_CLICK_BOTTOM_BUTTON.Post(LobbyBottomButton.EButtonType.Social);

    private void ShowEnvironment()
    {
        // The label shows only in debug and pre-release environments. Its text is set in the
        // others too, but stays hidden.
        debugText.Node.Active = DeployOption.deployEnv is DeployEnvEnum.Debug or DeployEnvEnum.PreRelease;
        debugText.Text = DeployOption.deployEnv.ToString();
    }

    private void RegisterEventListener()
    {
        // OnStart and OnShown may both register without a hiding in between. Without this removal
        // each event would be handled twice, so that one earned ad would ask for its reward twice.
        UnRegisterEventListener();
        _listeners.AddRange(
            this.Listen(E_PASSMGR_EVENT_POP_CANNOTUNLOCK, OnCannotUnlock),
            this.Listen(E_UI_ON_USER_PROP_TYPE_SPIN_GET_MORE, OnSpinGetMore),
            this.Listen(E_NETWORK_LOBBY_USER_GAME_INFO, LoadInterstitial),
            this.Listen(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, OnGemsExchanged),
            this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed),
            this.Listen(E_ON_LOBBYHOME_NO_GUIDE, () => OnGuideEnd(offersPopup: true)),
            this.Listen(E_ON_LOBBYHOME_GUIDE_ACTIVE, () => OnGuideEnd(offersPopup: false)),
            this.Listen(E_NOTIFY_POP_REWARDADPLAYER, OnPopRewardAdPlayer),
            this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnRewardedAdEarned),
            this.Listen(E_AD_ON_REWARD_EARN_FAILED, OnRewardedAdNotEarned),
            this.Listen(E_NOTIFY_ON_FREETASK_GET_REWARD_COMPLETED, OnFreeCoinsCollected),
            this.Listen(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, OnPeakShotInitialized));
    }

    /// <summary>
    /// Clearing the list makes a second call do nothing, so the page can be hidden without ever
    /// having listened.
    /// </summary>
    private void UnRegisterEventListener()
    {
        _listeners.ForEach(listener => listener.RemoveListener());
        _listeners.Clear();
    }
}
