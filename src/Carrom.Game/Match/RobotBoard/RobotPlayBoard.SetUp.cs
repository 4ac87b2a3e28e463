/*
 * Prepares a robot match for the selected room. OnCreate fixes the room and the vertical offset
 * that the later steps read. InitPlayBoard then opens the match and sets the table in one frame,
 * and lays out the pieces, seats the players and starts the first turn in the next. StartPlayBoard
 * repeats only that last part, so a restart neither counts another bout nor registers the
 * listeners again.
 */
using Carrom.Game.Economy;
using Carrom.Game.Physics;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

// Setting up for the selected room, spread over three frames.
public sealed partial class RobotPlayBoard
{
    /// <summary>
    /// Taken once in OnCreate, so a later choice in RoomMgr does not change the room of this board.
    /// </summary>
    private RoomMgr.RoomConfig _room = null!;

    /// <summary>How far the board lies above the screen's middle: half a banner, shown or not.</summary>
    private Fix diffy_raw;

    private long Prize => _room.Prize;

    /// <summary>Starts the match between the match scene's two seats, and calls back once the first turn has begun.</summary>
    public void InitPlayBoard(UserPlayer player0, UserPlayer player2, PlayMode playMode, Action? completed = null)
    {
        // The steps run as a routine, so this call returns before there is a Referee or a seated
        // player; whatever needs them belongs in completed.
        StartRoutine(Steps());

        IEnumerable<Yield> Steps()
        {
            yield return Yield.NextFrame;
            OpenMatch();
            SetTable();
            yield return Yield.NextFrame;
            DelayInit(playMode, player0, player2);
            yield return Yield.NextFrame;
            completed?.Invoke();
        }
    }

    /// <summary>Has the bodies and the pockets follow the tuning, in which the match scene has put the room's pocket size.</summary>
    public void ApplyFBConfigFromServer()
    {
        var tuning = FPConfig.GetInstance();
        playBoard.strikerPuck.ApplyFBConfigFromServer();
        playBoard.strikerShoter.maxPowerDistance = tuning.GetMaxPower();
        foreach (var puck in playBoard.pucksOnBoard.Values)
            puck.ApplyFBConfigFromServer();
        foreach (var edge in playBoard.edges)
            edge.Node.Get<BoardEdge>().ApplyFBConfigFromServer();
        // Takes the same offset as the puck layout in InitPucksInUse; with different ones the
        // pieces would not line up with the edges and pockets.
        playBoard.InitEdgeAndPocketPositionsFixValue(diffy_raw, tuning.GetHoleRadius());
        TFPhysics.InitializeStopMagnitude();
    }

    /// <summary>Puts the pieces back in their formation.</summary>
    public void InitPostionPucksInBoard() => InitPucksInUse(playBoard.playMode);

    /// <summary>Starts over with the player's break.</summary>
    public void StartPlayBoard() => DelayInit(playBoard.playMode, me, Robot);

    public void OnPrintPuckPositons() => Log.Info(playBoard.DumpPuckPositions(nameof(RobotPlayBoard)));

    protected override void OnCreate()
    {
        // Stops here when no room is selected, because the later steps read _room without checking
        // it.
        _room = RoomMgr.GetInstance().SelectedRoomConfig ?? throw new InvalidOperationException("No room has been chosen.");
        // Halves the banner's height and turns it into world units: a height of 100 at 50 screen
        // units per world unit gives 1.
        diffy_raw = (Fix)(AdMgr.AdHeight / 2 / Screen.UnitsPerWorldUnit);
    }

    protected override void OnStart()
    {
        if (PlayerPuckRule.For(_room).CoversMatch)
            LogEventHelper.LogEvent("RobotShootPlayerPuck_GameStart");
    }

    protected override void OnDestroy() => BackEventMonitor.RemoveProcessor(this);

    private void OpenMatch()
    {
        LogEventHelper.LogEvent("ZentrikPlay");
        LogEventHelper.LogEvent("RobotPlayBoard_Start", "Reachability", $"{Utility.GetNetworkReachabilityType()}");
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.RobotPlayBoard);
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_ONLINE_PLAYED, true);

        var wallet = UserAssetMgr.GetInstance();
        // Raised before the rule is made below, which reads this total: after 4 earlier bouts the
        // rule is worked out with 5.
        wallet.TotalBout++;
        userStrikerAttributeInfo = UserStrikerAttributeMgr.GetInstance().GetOrDefault(wallet.StrikerUsing);
        _playerPuckRule = PlayerPuckRule.For(_room);
    }

    private void SetTable()
    {
        playBoard.boardImpl = this;
        playBoard.playerCount = 2;
        playBoard.vsWhat = EVsWhat.VsComputer;
        playBoard.auxiliaryLine.AuxiliaryClosed = false;
        playBoard.ShiftTo(diffy_raw);
        playBoard.InitBoard();
        playBoard.InitFixedShotPoints();
        playBoard.flyPuckManager.PuckFlyPocketsClear();
        playBoard.ActiveGuideInGame();
        ApplyFBConfigFromServer();
        RegisterEventListener();
        BackEventMonitor.AddProcessor(this);
        // The listener hears only later changes of the banner, so the present state is applied
        // once by hand.
        OnBannerAdShownHidden();
    }

    private void RegisterEventListener()
    {
        this.Listen(E_ON_GAME_LEAVE_CLICK, OnGameLeaveClick);
        this.Listen(E_ON_GAME_LEAVE_CLOSE_CLICK, OnGameLevelCloseClick);
        this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, OnBannerAdShownHidden);
        this.Listen(E_NOTIFY_EXTRA_TURN_TRY_USE, OnExtraTurnTryUse);
        this.Listen(E_NOTIFY_EXTRA_TURN_USE_SUCCEED, OnExtraTurnUseSucceed);
        this.Listen(E_NOTIFY_EXTRA_TURN_USE_FAILED, OnExtraTurnUseFailed);
    }

    private void OnBannerAdShownHidden()
    {
        playBoard.option.OnBannerAdShownHidden();
        playBoard.mySliderBar.AdjustSliderBarPosition();
    }

    /// <summary>
    /// The order matters: InitPucksInUse makes the Referee and lays the pieces, and SetUserPlayer
    /// ends by starting the first turn and its clock, so it must come after them.
    /// </summary>
    private void DelayInit(PlayMode mode, UserPlayer player0, UserPlayer player2)
    {
        playBoard.HideStrikerAndPucks();
        playBoard.DelayInitilize();
        playBoard.InitPlayMode(mode);
        InitPucksInUse(mode);
        playBoard.InitRobotBoard();
        SetUserPlayer(player0, player2);
        extraTurn.PopTransform = Node;
    }

    private void InitPucksInUse(PlayMode mode)
    {
        // Only a count of exactly 9 is kept; any other, 12 or 0 for instance, becomes 6.
        int piceces = _room.puck_count == 9 ? 9 : 6;
        var layout = PuckPositionMgr.GetInstance().GetPuckPositions(mode, piceces, diffy_raw);
        // Made anew for each formation, with the same piece count as the layout.
        Referee = new Referee(playBoard, piceces);
        PuckCacheMgr.GetInstance().SavePuckCache(layout);
        playBoard.ResetForContinue();
        playBoard.PlacePucks(layout);
    }

    private void SetUserPlayer(UserPlayer player, UserPlayer robot)
    {
        var skins = HotAssetGameModel.GetInstance();
        skins.WearEquippedPucks();
        skins.WearEquippedStriker();
        skins.MyStrikerLevel = 1;
        // Dresses the opponent in a random one of the assets found for each type. A type without
        // assets is skipped, as there would be nothing to draw from.
        foreach (int type in (int[])[PropTypes.Striker, PropTypes.Puck])
        {
            if (AssetsMgr.GetInstance().GetUserAssetsByType(type) is { Count: > 0 } props)
                skins.SetOpponentPropertyInfo(props[Rng.Range(0, props.Count)]);
        }

        Seat(player, UserPlayer.PlayerWho.Player_Me, "You");
        Seat(robot, UserPlayer.PlayerWho.Player_2, "Robot");
        playBoard.UpdateMySliderHandle();
        playBoard.InitUserPlayer(player, robot);
        playBoard.SetFirstPlayer(EShootNo.No0, showTip: true, strikerAnimation: true, returnStriker: true);
        // With lose false the turn stays with the seat that SetFirstPlayer chose; true would hand
        // it to the waiting one.
        ReturnStriker(lose: false);
        playBoard.UpdatePuckTheme(player.PuckColour, robot.PuckColour);
    }

    private void Seat(UserPlayer seat, UserPlayer.PlayerWho who, string nickName)
    {
        seat.SitAt(playBoard, who, _room.control_timeout, SeatTally.FreestyleTarget(_room.puck_count));
        seat.SetNickName(nickName);
        seat.UpdatePlayerPuck();
    }
}
