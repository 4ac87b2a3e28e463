using Carrom.Game.Economy;
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The board of a stake match: the device's player against the robot, who always shoots second.</summary>
public sealed partial class RobotPlayBoard : Component, BoardInterface, IBackEventProcessor
{
    private const float NextStepSeconds = 0.3f;

    private UserStrikerAttributeMgr.UserStrikerAttributeInfo userStrikerAttributeInfo = null!;
    private PlayerPuckRule _playerPuckRule = null!;

    // From the arming of a shot until the next turn starts; a time-out in between must not judge the turn a second time.
    private bool bShooting;

    /// <summary>The player has let a shot go in this turn.</summary>
    private bool isShooted;

    [Bind] public PlayBoard playBoard { get; private set; } = null!;

    /// <summary>There once the board is ready.</summary>
    public Referee Referee { get; private set; } = null!;

    private UserPlayer me => playBoard.me;
    private UserPlayer Robot => playBoard.opponent;

    public void StrikerShootStart(Fix x, Fix y) => bShooting = true;

    public void PuckInPocket(PuckBehaviour puck, string pocketName) => Referee.PuckInPocket(puck);

    public void NewTurnStart()
    {
        bShooting = false;
        Referee.NewTurnStart();
    }

    public void StrikerDargEnd(bool needshoot)
    {
        bShooting |= needshoot;
        isShooted |= needshoot && playBoard.IsMyTurn;
    }

    public void RobotStrikerShoot(Vector2 position, Vector2 velocity)
    {
        bShooting = true;
        playBoard.strikerPuck.RobotStrikerShoot(position, velocity);
    }

    public float OpponentSliderBarY() => -playBoard.mySliderBar.SlideY();

    public void StrikerShootEnd()
    {
        if (IsOver)
            return;

        var verdict = Referee.StrikerShootEnd();
        NoteShot(verdict);
        Referee.ReturnPucks(verdict, diffy_raw);
        playBoard.gameTips.HideExtraTurnTip();

        if (CheckWin() is not EShootNo.None and var winner)
            EndMatch(winner == me.ChairNo ? me : Robot);
        else if (verdict.TurnPasses && playBoard.IsMyTurn)
            PassOrOfferExtraTurn();
        else
            Shortly(() => ReturnStriker(verdict.TurnPasses));
    }

    public EShootNo CheckWin() => Referee.CheckWin();

    /// <summary>Starts the next turn: the other seat's if this one has lost it.</summary>
    public void ReturnStriker(bool lose)
    {
        isShooted = false;
        playBoard.SwitchStriker((lose ? playBoard.Waiter : playBoard.Shooter).ChairNo, LetRobotShoot);
        if (playBoard.IsMyTurn)
        {
            var striker = userStrikerAttributeInfo;
            playBoard.strikerShoter.EnableShoter(striker.GetForceBonus(), striker.GetAimingBonus(), striker.LevelIsMax());
            playBoard.DisableRobotOperate();
        }
        else
        {
            playBoard.strikerShoter.DisableShoter();
        }

        playBoard.Shooter.StartTimeProgress(UserPlayerTimeoutAction);
    }

    private void LetRobotShoot()
    {
        if (IsOver || playBoard.IsMyTurn)
            return;

        playBoard.EnableRobotOperate();
        if (_playerPuckRule.NeedRobotShootPlayerPuck(Rng.Gameplay))
        {
            LogEventHelper.LogEvent("RobotShootPlayerPuck");
            playBoard.robotManager.TakeShot(me.PuckColour, forceEnterHole: true);
        }
        else
        {
            playBoard.robotManager.TakeShot(Robot.PuckColour);
        }
    }

    private void NoteShot(Verdict verdict)
    {
        if (!playBoard.IsMyTurn)
        {
            _playerPuckRule.AfterRobotTurn(verdict.TurnPasses);
            return;
        }

        if (verdict.Foul != UserPlayer.Foul.None)
            Vibration.Vibrate(VibrationConst.VibrateTime, VibrationConst.VibrateAmplitude);
        _playerPuckRule.AfterPlayerTurn(verdict.TurnPasses, isShooted, me.queenFlag == UserPlayer.QueenFlag.Holed);
    }

    internal void UserPlayerTimeoutAction()
    {
        if (bShooting)
            return;

        StopInput();
        playBoard.gameTips.HideExtraTurnTip();
        if (playBoard.IsMyTurn && !usingExtraTurn && extraTurn.Available())
        {
            // Marked as used, so that the pass which follows a declined offer makes no second one.
            ExtraTurnOrSwitchPlayer(() =>
            {
                usingExtraTurn = true;
                StrikerShootEnd();
            });
        }
        else
        {
            Shortly(StrikerShootEnd);
        }
    }

    private void StopInput()
    {
        playBoard.SliderDisable();
        playBoard.strikerShoter.DisableShoter();
        playBoard.DisableRobotOperate();
    }

    /// <summary>Takes the next step after a breath, unless the match has ended by then.</summary>
    private void Shortly(Action? step) => Tween.Delay(NextStepSeconds, () =>
    {
        if (!IsOver)
            step?.Invoke();
    }).OwnedBy(this);
}
