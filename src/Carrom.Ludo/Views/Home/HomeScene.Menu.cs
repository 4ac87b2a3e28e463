/*
 * Answers the home layer's buttons. The three game setup panels go through OpenSetup, which plays
 * the home layer out and hides the banner; when one of them closes, PlayHomeOpenAni undoes both.
 * The free coins button works in two steps: the ad's callback stores a result and a record id in
 * fields, and PayForWatchedAd, called on each frame, turns them into coins.
 */
namespace Carrom.Ludo.Views;

// The buttons of the home layer.
public sealed partial class HomeScene
{
    /// <summary>
    /// The label, the amount owed and the coins that fly all read this one number, so they cannot
    /// drift apart.
    /// </summary>
    public const int FreeCoins = 50_000;

    private const string HasClickedComputerKey = "clickComputer";
    private const float ReopenDelaySeconds = 0.3f;

    [Child(".")] private Animator _homeAnimator = null!;
    [Child("btn_computer/guide")] private Node _guide = null!;
    [Child("headPanel/btn_getcoins/Text")] private Label _freeCoinsLabel = null!;
    [Child("headPanel/btn_changeMap/rednew")] private Node _boardRedDot = null!;
    private EnumAdResult _watchAdsResult;
    /// <summary>
    /// The id of the host's record of the debt, not an amount of coins.
    /// </summary>
    private long _freeCoinsOwed;

    public void EnterComputerModeView()
    {
        // The saved game goes as soon as the setup panel opens, so backing out of the panel leaves
        // nothing to continue.
        DeleteCached();
        OpenSetup<PanelComputerView>(UIName.GAME_COMPUTER_VIEW);
    }

    public void EnterLocalModeView()
    {
        DeleteCached();
        OpenSetup<PanelLocalView>(UIName.GAME_LOCAL_VIEW);
    }

    /// <summary>
    /// With no entry the value counts as 1, so the dot shows until a 0 is stored.
    /// </summary>
    public void UpdateRedDot() => _boardRedDot.Active = Define.TempData.GetValueOrDefault(LudoTempKey.BoardRedDot, 1) != 0;

    public void OnClickWaterSort()
    {
        homeViewLayer.TryFind("btnSmallGame/back/rednew")?.Active = false;
        Define.TempData[LudoTempKey.SmallGameRedDot] = 0;
    }

    private static Task GetAdsCoins(long owedId) => CoinPayout.Fly(Vector2.Zero, FreeCoins, owedId);

    private void InitMenu()
    {
        _guide.Active = SubGamePlayerPrefsHelper.GetInt(HasClickedComputerKey) == 0;
        _freeCoinsLabel.Text = HallFrameworkUtility.IndianNumberFormat(FreeCoins);
        _playerNode.InitEvent();
    }

    private Task OnClickContinue() => ShowGameCanvas(new EnterGameWithParam { ContinueGame = true });

    private void OnClickComputer()
    {
        MainGameLogEventAPI.LogEvent("ComputerClick");
        _guide.Active = false;
        SubGamePlayerPrefsHelper.SetInt(HasClickedComputerKey, 1);
        EnterComputerModeView();
    }

    private void OnClickLocal()
    {
        MainGameLogEventAPI.LogEvent("LocalClick");
        EnterLocalModeView();
    }

    private void OnClickOnline()
    {
        if (Device.Current.IsNetworkReachable)
        {
            // Unlike the computer and local modes, this leaves the saved game alone.
            OpenSetup<PanelOnlineView>(UIName.GAME_ONLINE_VIEW);
        }
        else
        {
            Toasts.Show("system_tips1");
        }
    }

    private void OpenSetup<T>(string name)
        where T : GameSetupView, new()
    {
        _homeAnimator.Play("homeclose");
        CloseBanner();
        UIManager.Instance.Open<T>(name);
    }

    private async Task PlayHomeOpenAni(string closedPanel)
    {
        // The event carries the name of whichever view closed. Only these three were opened by
        // OpenSetup; after another one, such as the settings, the home layer is still in place and
        // must not play its opening.
        if (closedPanel is UIName.GAME_COMPUTER_VIEW or UIName.GAME_LOCAL_VIEW or UIName.GAME_ONLINE_VIEW)
        {
            await Wait.Seconds(ReopenDelaySeconds, this);
            _homeAnimator.Play("homeopen");
            ShowBanner();
        }
    }

    private void OnClickGetCoins()
    {
        MainGameLogEventAPI.LogEvent("HomeFreeCoinClick");
        // The first callback records the debt once the ad counts as watched and gives its id; the
        // second only stores, leaving the payout to PayForWatchedAd.
        if (RewardedAd.TryShow(() => MainGameUserAssetsAPI.OweCoins(FreeCoins), (result, owedId) => (_watchAdsResult, _freeCoinsOwed) = (result, owedId)))
        {
            MainGameLogEventAPI.LogEvent("HomeFreeCoinRewardAdPlay");
        }
        else
        {
            Toasts.Show("no_ads");
        }
    }

    private void PayForWatchedAd()
    {
        // Take hands over a result once, which keeps this per-frame check from paying twice for
        // one ad.
        if (RewardedAd.Take(ref _watchAdsResult) == EnumAdResult.Success)
        {
            MainGameLogEventAPI.LogEvent("HomeFreeCoinRewardAdSuccess");
            GetAdsCoins(_freeCoinsOwed).Forget();
        }
    }

    private void OnClickQuit()
    {
        Ads.ShowInterstitial();
        PanelQuitView.Ask(PopDialogType.QuitApp);
    }

    private void OnClickSetting() => UIManager.Instance.Open<PanelSettingView>(UIName.GAME_SETTING_VIEW);

    private void OnClickChangeChess() => OpenTokenChooser(UpdateRedDot);

    private void OnShowChangeMapView() =>
        UIManager.Instance.OpenUIWithCallBack<GameMapChangeView>(UIName.GAME_CHANGE_MAP_VIEW, null, UpdateRedDot);
}
