/*
 * Runs one level from the scene order to the closing window. OnStart resolves the level, updates
 * its record and joins the board core; DelayInit then lays out zones, pieces, seats and texts and
 * enables the shooter. From there the core calls back: each shot and a pocketed gold piece are
 * reported to Attempts, which decides in StrikerShootEnd whether the striker returns or Settlement
 * books the stars. A win goes through the zone animation and perhaps an interstitial ad to the win
 * window, while a failure restarts the level at once or offers another try.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Physics;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;
using static Carrom.Game.Modes.PeakShotLevelMapConfig;

namespace Carrom.Game.Modes;

/// <summary>The board of one PeakShot level: a few flicks from a fixed spot to bring the gold piece to rest on the target.</summary>
public sealed class PeakShotLevelPlayBoard : AnonymityTweenBehaviour, BoardInterface, IBackEventProcessor
{
    private const string BOARD_NAME = "bopkst";
    private const string SettlementAd = "OnPeakShotLevelSettlement";
    private const float SetUpDelaySeconds = 0.1f;
    private const float StartTipSeconds = 1.5f;
    private const float TurnSeconds = 20f;
    private const int FreestyleTarget = 160;
    private const float HeartPunch = 0.3f;
    private const float HeartPunchSeconds = 0.35f;

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private UserPlayer player0 = null!;
    [Bind] private UserPlayer player2 = null!;
    [Bind] private IndianNumberText[] starRewards = null!;
    [Bind] private Label heartsText = null!;
    [Bind] private Node heartIcon = null!;
    [Bind] private Label levelText = null!;
    [Bind] private Label levelNameText = null!;
    [Bind] private Node popParent = null!;
    [Bind] private TargetZoneBehaviour targetZone = null!;
    [Bind] private PeakShotStartTip startTip = null!;
    [Child(".")] private PeakShotLevelGameGuide gameGuide = null!;
    private IPeakShotMgr _mgr = null!;
    private PeakShotLevelMapConfig peakShotLevelMapConfig = null!;
    /// <summary>
    /// Null until the attempts are over, so leaving in the middle of a play pays nothing in OnQuit
    /// or OnDestroy.
    /// </summary>
    private LevelSettlement? _settlement;
    private bool enableGuide;
    /// <summary>
    /// Tells OpenSettlement which window to open. It is set only on the way through a win, so a
    /// failed play finds it false.
    /// </summary>
    private bool openWin;
    private bool _awaitsAd;

    public LevelInfo CurrLevelInfo { get; private set; } = null!;
    public LevelAttempts Attempts { get; private set; } = null!;

    /// <summary>The stars with which a successful play was settled.</summary>
    public int StarsInGame { get; private set; }

    private int LevelId => CurrLevelInfo.Level.Id;
    private FixVector2 StrikerStart => peakShotLevelMapConfig.StrikerFixVec;

    public void StrikerShootStart(Fix x, Fix y)
    {
        // The shot has to be recorded first, because ShowHearts prints whatever
        // Attempts.currHearts holds at that moment.
        Attempts.Shoot();
        ShowHearts();
        Track(heartIcon.PunchScale(HeartPunch, HeartPunchSeconds));
    }

    public void PuckInPocket(PuckBehaviour puck, string pocketName)
    {
        // Other pieces are ignored: sinking a white or black one tells Attempts nothing.
        if (puck.id == GLOD_PUCK_ID)
        {
            Attempts.PocketGoldPuck(pocketName);
        }
    }

    // The pull that is under way now belongs to the player.
    public void OnStrikerDragBegin() => gameGuide.Stop(endsDrag: false);

    public void StrikerShootEnd()
    {
        playBoard.SliderDisable();
        // The result is judged by where the gold piece lies once the shot has ended, so this must
        // come before IsOver and currHighestStars are read.
        Attempts.EndShot(playBoard.pucksOnBoardInUse[GLOD_PUCK_ID].TFBodyPosition);
        if (Attempts.IsOver)
        {
            Settlement(Attempts.currHighestStars);
            return;
        }

        // Attempts remain, so the striker goes back to the level's own spot, wherever the last
        // shot left it, and the shooter is enabled again.
        playBoard.strikerInOut.StartAnimationUseFixedPosition(StrikerStart, StrikerAction.MineBack);
        playBoard.strikerShoter.EnableShoter();
    }

    /// <summary>
    /// Mirrors the player's own bar across the middle of the board: a bar at y = -4 gives 4.
    /// </summary>
    public float OpponentSliderBarY() => -playBoard.mySliderBar.Node.LocalPosition.Y;

    public void OnBackKeyEnter()
    {
        // While a window is open under popParent the back key does nothing here, so the question
        // about leaving cannot come up on top of it.
        if (popParent.Children.Count == 0)
        {
            LeaveConfirm.OpenLeaveConfirm(Node);
        }
    }

    protected override void OnCreate() => GlobalInfo.Instance.boardName = BOARD_NAME;

    protected override void OnStart()
    {
        LogEventHelper.LogEvent("PeakShotLevelPlayBoard_Start");
        var order = SceneDataTunnel.Instance.PullData<ToPeakShotLevelScene>();
        // The order, the context and the level are all needed. If one is missing, the fields below
        // are still null, so the way out is straight to the lobby and not through Leave, which
        // reads them.
        if (order is null || PeakShotContext.Current is not { } mgr || mgr.PeakShotLevel?.GetLevelInfo(order.levelId) is not { } level)
        {
            PeakShotScreens.ToLobby();
            return;
        }

        (_mgr, CurrLevelInfo, enableGuide) = (mgr, level, order.enableGuide);
        peakShotLevelMapConfig = new PeakShotLevelMapConfig(level.Level);
        // Has to be set before the record is checked, because Leave logs Attempts and
        // CurrLevelInfo on that exit too.
        Attempts = new LevelAttempts(peakShotLevelMapConfig);
        if (mgr.RecordOf(LevelId) is not { } record)
        {
            Leave();
            return;
        }

        // The record is changed when the play starts and not when it ends, so a play that is
        // broken off has left its mark as well.
        record.B++;
        mgr.PeakShotProgress?.Update(record);
        OwedLedger.GetInstance().FinishKind(OwedKinds.PeakShotRetry);
        PeakShotMgr.DeliverAdRetries(LevelId);
        RegisterEventListener();
        BackEventMonitor.AddProcessor(this);
        JoinBoardCore();
        Track(Tween.Delay(SetUpDelaySeconds, DelayInit));
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_ONLINE_PLAYED, true);
    }

    // The stars are saved long before the win window pays for them, and can never be earned again.
    protected override void OnQuit() => _settlement?.PayStarCoins();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _settlement?.PayStarCoins();
        BackEventMonitor.RemoveProcessor(this);
    }

    private void RegisterEventListener()
    {
        this.Listen(E_ON_GAME_LEAVE_CLICK, Leave);
        this.Listen(E_ON_GAME_LEAVE_CLOSE_CLICK, () => BackEventMonitor.AddProcessor(this));
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
    }

    private void JoinBoardCore()
    {
        playBoard.vsWhat = EVsWhat.VsPeakShot;
        // Makes this class the receiver of the core's callbacks, such as StrikerShootStart and
        // StrikerShootEnd.
        playBoard.boardImpl = this;
        playBoard.InitBoard();
        playBoard.InitEdgeAndPocketPositions();
        playBoard.InitFixedShotPoints();
    }

    private void DelayInit()
    {
        targetZone.Lay(peakShotLevelMapConfig);
        SetTable();
        SeatPlayers();
        ShowLevel();
        playBoard.strikerInOut.StartAnimationUseFixedPosition(StrikerStart, StrikerAction.PeakShotBegin);
        playBoard.strikerPuck.FixedPosition(StrikerStart);
        playBoard.strikerShoter.EnableShoter();
        playBoard.mySliderBar.Node.Active = false;
        playBoard.option.FollowBanner();
        // Comes after the striker has been placed, because the guide works out its pull from the
        // striker's position when its own short delay is over.
        if (enableGuide)
        {
            gameGuide.Show((Vector2)peakShotLevelMapConfig.TargetPuckFixVec);
        }
    }

    private void SetTable()
    {
        playBoard.HideStrikerAndPucks();
        playBoard.InitPlayMode(PlayMode.ClassicalCarromMode);
        playBoard.ResetForContinue();
        playBoard.pucksOnBoard[GLOD_PUCK_ID].UpdateTheme(HotAssetGameModel.GetInstance().LoadGoldPuck());
        playBoard.PlacePucks(peakShotLevelMapConfig.Layout());

        // Only now, because the reset puts the corner pockets back.
        if (!peakShotLevelMapConfig.EnableHole)
        {
            playBoard.DisablePocket();
        }

        // Independent of the corner pockets: a level can close those and still have a hole in the
        // middle. The hole is narrower than the innermost zone by the radius of a piece, or half
        // the zone if nothing would be left. With a piece radius of 0.2, a zone of 0.5 gives 0.3
        // and a zone of 0.15 gives 0.075.
        if (peakShotLevelMapConfig.CetenrIsHole)
        {
            playBoard.EnableFreePocket(peakShotLevelMapConfig.ZoneCenter, peakShotLevelMapConfig.FreePocketRadius);
        }
    }

    // The core needs two seats, though a level shows neither.
    private void SeatPlayers()
    {
        player0.SitAt(playBoard, UserPlayer.PlayerWho.Player_Me, TurnSeconds, FreestyleTarget);
        player2.SitAt(playBoard, UserPlayer.PlayerWho.Player_2, TurnSeconds, FreestyleTarget);
        playBoard.InitUserPlayer(player0, player2);
        HotAssetGameModel.GetInstance().WearEquippedStriker();
        playBoard.SetFirstPlayer(EShootNo.No0, showTip: false, strikerAnimation: false, returnStriker: false);
        playBoard.strikerShoter.DisabelIndicator();
        player0.Node.Active = player2.Node.Active = false;
    }

    private void ShowLevel()
    {
        (levelText.Text, levelNameText.Text) = (CurrLevelInfo.Title(), CurrLevelInfo.Level.Name);
        startTip.Node.Active = true;
        startTip.SetLevelText(levelText.Text, levelNameText.Text);
        startTip.ShowTip(StartTipSeconds);
        ShowHearts();

        long total = 0;
        // Each text shows the sum up to its star: rewards of 10, 20 and 30 coins appear as 10, 30
        // and 60. Zip ends with the shorter list, so a text without a reward keeps what it had.
        foreach (var (text, coins) in starRewards.Zip(LevelPrices.StarRewards(_mgr.GetConfig(LevelId))))
        {
            text.SetNumber(total += coins);
        }
    }

    private void ShowHearts() => heartsText.Text = $"{Attempts.currHearts}";

    private void Settlement(int stars)
    {
        if (_mgr.RecordOf(LevelId) is not { } record)
        {
            return;
        }

        // Kept in the field before anything is booked, so that OnQuit and OnDestroy can still pay
        // the coins if the player goes before the win window does it.
        var settlement = _settlement = new LevelSettlement(_mgr, CurrLevelInfo, record);
        settlement.Book(stars);
        if (enableGuide)
        {
            PeakShotOperation.GuidedLevelEnded.Log();
        }

        if (stars < 1)
        {
            Fail(settlement);
            return;
        }

        PeakShotOperation.LevelWon.Log(CurrLevelInfo.ChapterId, LevelId, Attempts.Used, stars);
        StarsInGame = stars;
        // The rest of the win hangs on this callback, which the target zone invokes when the
        // effect posts its end.
        targetZone.PlayAnimation(stars, () => ZoneAnimationEndAction(settlement));
    }

    private void Fail(LevelSettlement settlement)
    {
        PeakShotOperation.LevelFailed.Log(CurrLevelInfo.VersionId, LevelId);
        // A direct restart loads the same level's scene again and skips the window altogether.
        if (settlement.CanDirectRestart())
        {
            PeakShotOperation.RestartedAtOnce.Log(CurrLevelInfo.ChapterId, LevelId);
            ToScene.ToPeakShotLevelScene(LevelId);
        }
        else
        {
            OpenSettlement();
        }
    }

    private void ZoneAnimationEndAction(LevelSettlement settlement)
    {
        // Set ahead of both branches, since OpenSettlement may run at once or only after the ad
        // has closed.
        openWin = true;
        // The flag is raised before the ad is requested, so that the closing event finds it set
        // however soon it comes.
        _awaitsAd = settlement.IsShowInterstitialAd();
        if (_awaitsAd)
        {
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.PeakShot, SettlementAd);
        }
        else
        {
            OpenSettlement();
        }
    }

    // An ad that a tap on the map set off can close while a fresh level is being played.
    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string param)
    {
        if (_awaitsAd && scene == AdInterstitialShowScenes.PeakShot)
        {
            // Lowered first, so that a second closing event cannot open a second window.
            _awaitsAd = false;
            OpenSettlement();
        }
    }

    private void OpenSettlement()
    {
        if (openWin)
        {
            PeakShotWinBehaviour.Open(popParent, LevelId, StarsInGame, _settlement?.unlockNextLevelId ?? 0);
        }
        else
        {
            PeakShotAgainBehaviour.Open(popParent, PeakShotAgainBehaviour.AgainSceneEnum.PeakShotLevel, LevelId);
        }
    }

    private void Leave()
    {
        PeakShotOperation.LevelLeft.Log(Attempts.currHighestStars, Attempts.Used, CurrLevelInfo.ChapterId, LevelId);
        ButtonClickAudio.Instance.Play();
        PeakShotScreens.ToMap(LevelId);
    }
}
