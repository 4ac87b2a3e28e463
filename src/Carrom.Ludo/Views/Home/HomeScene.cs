/*
 * Switches Ludo between its home and game layers, of which one is active at a time. OnCreate
 * registers the shared nodes, subscribes to events and shows home; from then on E_SWITCH_LAYER
 * reaches OnSwithLayer, which clears the old game before showing either layer. "Continue" goes
 * straight to ShowGameCanvas. Ad callbacks leave their results in fields, and OnFrame acts on
 * them. Other views reach the layers and guides through the registry, under the ViewName keys set
 * here.
 */
namespace Carrom.Ludo.Views;

/// <summary>Ludo's hub: it shows either the home layer, on which it sits, or the game layer.</summary>
public sealed partial class HomeScene : Component
{
    [Bind] private Node gameViewLayer = null!;
    [Child(".")] private Node homeViewLayer = null!;
    [Bind] private Node HandGuide = null!;
    [Bind] private Node HandMagicGuide = null!;
    [Child("btn_continue")] private Node _continueButton = null!;
    [Child("btn_online")] private Node _onlineButton = null!;
    [Child("btn_computer/robot/speak")] private MascotBubble _bubble = null!;
    [Child("headPanel/playerName")] private PlayerNameCoinView _playerNode = null!;

    private static AdsHelper Ads => AdsHelper.GetInstance();

    private static TransformManager Registry => TransformManager.GetInstance();

    public void ShowComputerWord() => _bubble.Greet();

    /// <summary>Deletes a saved game that there is no point in continuing.</summary>
    public void CheckCachedGameValid()
    {
        // A null from Load matches neither pattern, so nothing is deleted then. A finished game or
        // one with an empty player list is.
        if (SavedGame.Load() is { GameOver: true } or { AllJoinedPlayerId: [] })
        {
            SavedGame.Delete();
        }
    }

    public void DeleteCached()
    {
        if (SavedGame.Exists)
        {
            SavedGame.Delete();
            // Only needed here: with no saved game, ShowHomeCanvas has already hidden the button.
            _continueButton.Active = false;
        }
    }

    public void ShowHomeCanvas()
    {
        AudioManager.Main?.PlayGameBgm();
        homeViewLayer.Active = true;
        gameViewLayer.Active = false;
        _continueButton.Active = GlobalInfo.Instance.GetGameCacheIsExit();
        _onlineButton.Find("img_lock").Active = false;
        _onlineButton.Find("rednew").Active = true;
        ShowComputerWord();
        Define.LastSceneName = GameSceneName.HomeScene;
        ShowBanner();
        // Null means there is no loss to tell of. A stake of 0 is still a loss, but gets the
        // message that speaks of no returned stake.
        if (SavedGame.TakeUntoldLoss() is { } stake)
        {
            Toasts.Tell(stake > 0 ? "saved_game_lost_stake_back" : "saved_game_lost", IndianNumbers.Grouped(stake));
        }
    }

    public async Task ShowGameCanvas(EnterGameWithParam param)
    {
        MainGameLogEventAPI.LogEvent("MorvathPlay");
        AudioManager.Main?.StopGameBg();
        homeViewLayer.Active = false;
        gameViewLayer.Active = true;
        // A continued game comes through here as well and raises the count like a new one.
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.GamesStarted, SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.GamesStarted) + 1);
        // Both panels are registered and hidden before Init, so they can be looked up by name
        // while the game is being set up.
        RegisterHidden("PanelDices", ViewName.RealDicePanel);
        RegisterHidden("matching", ViewName.MatchPanel);
        Registry.SetTransform(ViewName.EventNode, new Node(ViewName.EventNode, gameViewLayer));
        await gameViewLayer.Add<GameLayerView>().Init(param);

        // A saved game that could not be read has sent the player home again.
        if (gameViewLayer.Active)
        {
            Define.LastSceneName = GameSceneName.GameScene;
        }
    }

    public void ClearGameCanvasData()
    {
        BattleViews.EventNode?.Destroy();
        gameViewLayer.TryGet<GameLayerView>()?.Remove();
        // A reward callback may still point into the game that has just been removed.
        Ads.ClearRewardAdCallBack();
    }

    public void OnPlayGameRestart() => ClearGameCanvasData();

    protected override void OnCreate()
    {
        const float SecondsBetweenGreetings = 4f;
        UIManager.Instance.ClearCanvasCached();
        AudioManager.Main?.Play(AudioConfig.GAME_BGM, AudioMode.loop);
        InitEventListener();
        RegisterNodes();
        InitMenu();
        // The date must be noted before ShowHomeCanvas greets the player, because the mascot may
        // tell the days since the first visit.
        LoginDates.NoteToday();
        // Must also come before ShowHomeCanvas, which decides from the saved game whether
        // "Continue" is shown.
        CheckCachedGameValid();
        ShowHomeCanvas();
        Tween.Every(SecondsBetweenGreetings, ShowComputerWord).OwnedBy(this);
    }

    protected override void OnFrame()
    {
        PayForWatchedAd();
        if (_showOtherDialogAfterIntersAds == EnumAdResult.Success)
        {
            // Reset before the follow-up, which would otherwise run again on the next frame.
            // Results other than Success start nothing.
            _showOtherDialogAfterIntersAds = EnumAdResult.None;
            FollowUpGame();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            GlobalInfo.Instance.SavePlayerData();
        }
    }

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed scene.
    /// </summary>
    protected override void OnDestroy() => I18N.OnLanguageChanged -= OnLanguageChanged;

    /// <summary>
    /// The banner and the background interstitial trigger are kept opposite: showing one turns the
    /// other off, and CloseBanner does the reverse. Change them together.
    /// </summary>
    private static void ShowBanner()
    {
        Ads.ShowBanner();
        BackgroundInterstitialTrigger.Disable();
    }

    private static void CloseBanner()
    {
        Ads.HideBanner();
        BackgroundInterstitialTrigger.Enable();
    }

    private void InitEventListener()
    {
        this.Listen<EnterGameWithParam>(E_SWITCH_LAYER, OnSwithLayer);
        this.Listen<string>(E_CLOSE_VIEW, name => PlayHomeOpenAni(name).Forget());
        this.Listen(E_SAVES_FAILING, () => Toasts.Tell("progress_not_saved"));
        I18N.OnLanguageChanged += OnLanguageChanged;
    }

    private void RegisterNodes()
    {
        Registry.SetTransform(ViewName.HomeCanvas, homeViewLayer);
        Registry.SetTransform(ViewName.GameCanvas, gameViewLayer);
        Registry.SetTransform(ViewName.HandGuide, HandGuide);
        Registry.SetTransform(ViewName.HandMagicGuide, HandMagicGuide);
        Registry.SetTransform(ViewName.Header, _playerNode.Node);
    }

    private void RegisterHidden(string child, string name)
    {
        if (gameViewLayer.TryFind(child) is { } node)
        {
            Registry.SetTransform(name, node);
            node.Active = false;
        }
    }

    // The labels of the home layer follow the language by themselves.
    private void OnLanguageChanged(LanguageCode language)
    {
        // Panels are thrown away rather than relabelled. The bubble's text is set from code, so it
        // needs a new greeting.
        UIManager.Instance.ForceCleanAllUI();
        ShowComputerWord();
    }

    private void OnSwithLayer(EnterGameWithParam param)
    {
        // Runs for both directions, since a restart goes from game to game and would otherwise add
        // a second GameLayerView beside the old one.
        ClearGameCanvasData();
        if (param.EnterName == GameSceneName.HomeScene)
        {
            ShowHomeCanvas();
            // Home is already showing by now, so the ad closes onto a finished screen.
            ShowInterstitialBeforeFollowUp();
        }
        else if (param.EnterName == GameSceneName.GameScene)
        {
            // With ShowAdsTokenOut set, the game starts without an interstitial.
            if (!param.ShowAdsTokenOut)
            {
                Ads.ShowInterstitial();
            }

            ShowGameCanvas(param).Forget();
        }
    }
}
