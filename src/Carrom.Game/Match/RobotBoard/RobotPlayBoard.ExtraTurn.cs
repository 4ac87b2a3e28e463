namespace Carrom.Game.Match;

// The second chance that the player is offered on losing a turn. The match waits for the offer to end.
public sealed partial class RobotPlayBoard
{
    /// <summary>Stays set while the player keeps potting on an extra turn, which cannot be extended by another.</summary>
    private bool usingExtraTurn;

    private Action? useExtraTurnFailedAction;

    [Bind] public ExtraTurn extraTurn { get; private set; } = null!;

    private void PassOrOfferExtraTurn()
    {
        if (!usingExtraTurn && extraTurn.Available())
        {
            ExtraTurnOrSwitchPlayer(() => ReturnStriker(lose: true));
            return;
        }

        usingExtraTurn = false;
        Shortly(() => ReturnStriker(lose: true));
    }

    private void ExtraTurnOrSwitchPlayer(Action failureAction)
    {
        useExtraTurnFailedAction = failureAction;
        if (extraTurn.TryAutoTrigger(userStrikerAttributeInfo.GetExtraTurnBonus()))
            return;

        if (extraTurn.Available())
        {
            me.ResetTimeProgress();
            extraTurn.ShowAndStartCountdown();
        }
        else
        {
            Shortly(failureAction);
        }
    }

    private void OnExtraTurnTryUse()
    {
        playBoard.DisableRobotOperate();
        Robot.ResetTimeProgress();
    }

    private void OnExtraTurnUseSucceed(int mode)
    {
        if (IsOver)
            return;

        usingExtraTurn = true;
        Shortly(() => ReturnStriker(lose: false));
        playBoard.gameTips.ShowExtraTurnTip(me.GetSealPointPos(), showStriker: mode == (int)ExtraTurn.ExtraTurnMode.Striker);
    }

    private void OnExtraTurnUseFailed(int mode) => Shortly(useExtraTurnFailedAction);
}
