/*
 * Runs a match for two on one device. OnStart prepares the board, and a moment later DelayInit
 * sets the mode and calls StartMatch, which makes the referee, lays out the pieces and seats the
 * players. A shot sets bShooting, reports its captures to the referee and ends in StrikerShootEnd,
 * which judges it, rebuilds the physics world and either hands on the striker through
 * ReturnStriker or closes the match through EndMatch. A turn that runs out of time takes the same
 * way through StrikerShootEnd.
 */
using Carrom.Game.Economy;
using Carrom.Game.Physics;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Match;

/// <summary>The board on which two people share the device, each with a slider and a timer of their own.</summary>
public sealed class LocalPlayBoard : Component, BoardInterface, IBackEventProcessor
{
    /// <summary>The board lies low, to leave room above it for the second player's slider.</summary>
    public static readonly Fix diff = Fix.FromRaw(-34133);

    /// <summary>
    /// Pieces a side. The referee, the start formation and the freestyle target all take it from
    /// here, so that they agree.
    /// </summary>
    private const int piceces = 9;
    private const float TurnSeconds = 20f;
    private const float SetUpDelaySeconds = 0.1f;
    private const float NextTurnDelaySeconds = 0.3f;
    private const float GameOverDelaySeconds = 1f;

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private UserPlayer player0 = null!;
    [Bind] private UserPlayer player2 = null!;
    [Bind] private OpponentSliderBar opponentSliderBar = null!;
    /// <summary>
    /// The start formation, sorted by id. After the first placing only its ids matter:
    /// ResetForContinue takes the current positions from the board.
    /// </summary>
    private KeyValuePair<int, FixVector2>[] initPucks = [];

    // From the arming of a shot until the next turn starts; a time-out in between must not judge the turn a second time.
    private bool bShooting;

    /// <summary>
    /// Replaced by StartMatch for each match, and null until the delayed set-up has run.
    /// </summary>
    public Referee Referee { get; private set; } = null!;

    private StrikerPuck Striker => playBoard.strikerPuck;

    public void StrikerShootStart(Fix x, Fix y) => bShooting = true;

    public void RobotStrikerShoot(Vector2 position, Vector2 velocity) => bShooting = true;

    /// <summary>
    /// Only passes the capture on; the verdict is asked for once, when the shot has ended.
    /// </summary>
    public void PuckInPocket(PuckBehaviour puck, string pocketName) => Referee.PuckInPocket(puck);

    public void NewTurnStart()
    {
        bShooting = false;
        Referee.NewTurnStart();
    }

    /// <summary>
    /// The second player's slider is locked during the pull, so that the striker cannot be shifted
    /// sideways while it is being aimed.
    /// </summary>
    public void OnStrikerDragBegin()
    {
        if (!playBoard.IsMyTurn)
        {
            opponentSliderBar.DisableSliderWithAnimation();
        }
    }

    public void StrikerDargEnd(bool needshoot)
    {
        // A release that does not shoot leaves the flag as it was, so it cannot clear a shot that
        // is already armed.
        bShooting |= needshoot;
        if (!needshoot && !playBoard.IsMyTurn)
        {
            opponentSliderBar.EnableSliderWithAnimation();
        }
    }

    /// <summary>
    /// Ends a turn, whether a shot has come to rest or the time ran out.
    /// </summary>
    public void StrikerShootEnd()
    {
        var verdict = Referee.StrikerShootEnd();
        // The turn is handed on only later, in ReturnStriker, so IsMyTurn still speaks of the
        // player who has just shot.
        if (playBoard.IsMyTurn && verdict.Foul != UserPlayer.Foul.None)
        {
            Vibration.Vibrate(VibrationConst.VibrateTime, VibrationConst.VibrateAmplitude);
        }

        // The world is rebuilt from the pieces still in play before the referee puts any back, so
        // that the returned ones join the world of the next shot. The winner is sought last, once
        // those pieces are on the board again.
        ResetForContinue();
        Referee.ReturnPucks(verdict, diff);
        var winner = Referee.CheckWin();
        if (winner == EShootNo.None)
        {
            Tween.Delay(NextTurnDelaySeconds, () => ReturnStriker(verdict.TurnPasses)).OwnedBy(this);
        }
        else
        {
            EndMatch(winner == player0.ChairNo ? player0 : player2);
        }
    }

    /// <summary>Starts a new match under the same rules; the device's player breaks again.</summary>
    public void PlayAgain()
    {
        playBoard.winTip.HideTip();
        StartMatch();
    }

    public void ConfettiTest() => playBoard.spwanConfetti.Spawn();

    public float OpponentSliderBarY() => opponentSliderBar.Node.LocalPosition.Y;

    public void OnBackKeyEnter() => LeaveConfirm.OpenLeaveConfirm(Node);

    /// <summary>
    /// Set before OnStart, which picks the slider's picture by this name.
    /// </summary>
    protected override void OnCreate() => GlobalInfo.Instance.boardName = BoardSkin.DefaultBoard;

    protected override void OnStart()
    {
        // Without data from the previous scene the match is played by the classical rules.
        var mode = SceneDataTunnel.Instance.PullData<ToLocalScene>()?.playMode ?? PlayMode.ClassicalCarromMode;
        this.Listen(E_ON_GAME_LEAVE_CLICK, OnGameLeaveClick);
        this.Listen(E_ON_GAME_LEAVE_CLOSE_CLICK, OnGameLevelCloseClick);
        LogEventHelper.LogEvent("ZentrikPlay");
        LogEventHelper.LogEvent("LocalPlayBoard_PlayMode", "playMode", mode.ToString());
        LogEventHelper.LogEvent("LocalPlayBoard_Start", "Reachability", $"{Utility.GetNetworkReachabilityType()}");

        // The opponent, the callbacks, the player count and the shift must be set first: the Init
        // calls below take no arguments and have only the board's state to work from.
        playBoard.vsWhat = EVsWhat.VsPerson;
        playBoard.boardImpl = this;
        playBoard.playerCount = 2;
        playBoard.ShiftTo(diff);
        playBoard.InitBoard();
        playBoard.InitEdgeAndPocketPositions();
        playBoard.InitFixedShotPoints();
        opponentSliderBar.sliderBg.Sprite = BoardSkin.Choose(GlobalInfo.Instance.boardName).Slider;
        opponentSliderBar.DisableSlider();
        // Keeps the second player's handle in line with the striker whenever the striker is placed
        // by other means than that slider.
        Striker.Placed += AlignOpponentSlider;

        Tween.Delay(SetUpDelaySeconds, () => DelayInit(mode)).OwnedBy(this);
        AdMgr.GetInstance().LoadInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialLoadScenes.LocalPlayBoard);
        BackEventMonitor.AddProcessor(this);
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_ONLINE_PLAYED, true);
    }

    protected override void OnDestroy() => BackEventMonitor.RemoveProcessor(this);

    private void DelayInit(PlayMode mode)
    {
        playBoard.HideStrikerAndPucks();
        playBoard.InitPlayMode(mode);
        StartMatch();
        playBoard.option.FollowBanner();
    }

    /// <summary>
    /// Relies on the play mode being set, since the formation is chosen by it. The new referee
    /// drops the last match's captures, which would otherwise keep pieces off the board.
    /// </summary>
    private void StartMatch()
    {
        Referee = new Referee(playBoard, piceces);
        playBoard.flyPuckManager.PuckFlyPocketsClear();
        InitPucksInUse();
        SetUserPlayer();
    }

    private void InitPucksInUse()
    {
        // A mode without a formation gives an empty array, and so a board without pieces.
        initPucks = [.. PuckPositionMgr.GetInstance().GetPuckPositions(playBoard.playMode, piceces, diff).OrderBy(piece => piece.Key)];
        playBoard.ResetForContinue();
        playBoard.PlacePucks(initPucks);
    }

    private void SetUserPlayer()
    {
        var skins = HotAssetGameModel.GetInstance();
        skins.WearEquippedPucks();
        skins.WearEquippedStriker();
        // Both players shoot with the striker equipped on this device; with none active, the
        // opponent's properties stay as they are.
        if (AssetsMgr.GetInstance().GetActiveAssetByType(PropTypes.Striker) is { } shared)
        {
            skins.SetOpponentPropertyInfo(shared);
        }

        Seat(player0, UserPlayer.PlayerWho.Player_Me, "You");
        Seat(player2, UserPlayer.PlayerWho.Player_2, "Player2");
        playBoard.UpdateMySliderHandle();
        opponentSliderBar.SetHandleSprite(skins.LoadOpponentStrikerSprite());
        playBoard.InitUserPlayer(player0, player2);
        playBoard.SetFirstPlayer(EShootNo.No0, showTip: true, strikerAnimation: true, returnStriker: true);
        // Nobody has shot yet, so the turn stays with the first player; this call also starts that
        // player's timer.
        ReturnStriker(turnPasses: false);
        playBoard.UpdatePuckTheme(player0.PuckColour, player2.PuckColour);
    }

    private void Seat(UserPlayer seat, UserPlayer.PlayerWho who, string nickName)
    {
        seat.SitAt(playBoard, who, TurnSeconds, SeatTally.FreestyleTarget(piceces));
        seat.Clear();
        seat.SetNickName(nickName);
        seat.UpdatePlayerPuck();
    }

    private void ReturnStriker(bool turnPasses)
    {
        // After the switch, Shooter and IsMyTurn mean the new turn, so the slider and the timer
        // below go to the right player. If the first player's turn passes, Waiter is the second
        // player, whose slider opens and whose time starts.
        playBoard.SwitchStriker((turnPasses ? playBoard.Waiter : playBoard.Shooter).ChairNo);
        if (playBoard.IsMyTurn)
        {
            opponentSliderBar.DisableSliderWithAnimation();
        }
        else
        {
            opponentSliderBar.EnableSliderWithAnimation();
        }

        playBoard.Shooter.StartTimeProgress(UserPlayerTimeoutAction);
    }

    // Every shot starts in a fresh world, so that its outcome depends only on where the pieces lie.
    private void ResetForContinue()
    {
        // A lazy query: pockets and positions are read only when PlacePucks runs through it, after
        // the board's reset. The reset must therefore leave the bodies' positions alone. The order
        // by id is kept, so pieces enter each new world in the same order.
        var remaining = initPucks.Where(piece => !Referee.Rules.IsInPocket(piece.Key))
            .Select(piece => KeyValuePair.Create(piece.Key, playBoard.pucksOnBoard[piece.Key].TFBodyPosition));
        playBoard.ResetForContinue();
        playBoard.PlacePucks(remaining);
    }

    private void EndMatch(UserPlayer winner)
    {
        // A finished match counts towards the day's number, as does one that is left early.
        GlobalInfo.Instance.IncrTodayLoaclBoutNum();
        StopInput();
        playBoard.AnnounceWinner(winner);
        var side = winner == player0 ? Winner.Me : Winner.Opponent;
        Tween.Delay(GameOverDelaySeconds, () => GameOver.OpenGameOver(Node, winner.NickName, side, GameOver.PopFrom.Play_Local, PlayAgain))
            .OwnedBy(this);
        LogEventHelper.Direct.Visits.LogEvent("LocalPlayBoard.Win", ("winner", winner.NickName));
        LogEventHelper.LogEvent("LocalPlayBoard_Result");
    }

    private void UserPlayerTimeoutAction()
    {
        if (!bShooting)
        {
            // Input is closed before the turn is judged, so that a pull still in progress cannot
            // turn into a shot afterwards.
            StopInput();
            StrikerShootEnd();
        }
    }

    /// <summary>
    /// Locks both players' controls, whoever's turn it is, and ends a pull that is under way.
    /// </summary>
    private void StopInput()
    {
        playBoard.SliderDisable();
        opponentSliderBar.DisableSliderWithAnimation();
        playBoard.strikerShoter.DisableShoter();
        playBoard.strikerShoter.StrikerDragEnd();
    }

    private void OnGameLeaveClick()
    {
        LogEventHelper.Direct.Visits.LogEvent("LocalPlayBoard.Leave");
        GlobalInfo.Instance.IncrTodayLoaclBoutNum();
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.Local_EndGame });
    }

    // Asked from the options, the question never took the board off the stack.
    private void OnGameLevelCloseClick()
    {
        // Removing first leaves the board registered exactly once, whether or not the question had
        // taken it off.
        BackEventMonitor.RemoveProcessor(this);
        BackEventMonitor.AddProcessor(this);
    }

    private void AlignOpponentSlider() => opponentSliderBar.CorrectPosition(Striker, EShootNo.No1, playBoard.currentShootNo);

    /// <summary>
    /// The second player faces the board from the other side, so the slider runs in reverse: 0.2
    /// puts the striker at 0.8.
    /// </summary>
    private void OnOpponentSlider(float value) => Striker.MoveStriker(EShootNo.No1, 1f - value);

    private void OnOpponentSliderDown()
    {
        // Without its collider the striker can slide across pieces that lie on its line.
        Striker.DisableStrikerTFCollider();
        playBoard.strikerShoter.ZoomOutHalo();
    }

    private void OnOpponentSliderUp()
    {
        if (opponentSliderBar.slider.Interactable)
        {
            // The striker may have been let go on top of a piece, so a place is sought for it in
            // the physics world, and the handle is then moved to match.
            Striker.FindPositionInTFPhysicsWorld();
            AlignOpponentSlider();
            playBoard.strikerShoter.ZoomInHalo();
        }
    }
}
