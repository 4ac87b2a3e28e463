using Carrom.Game.Economy;
using Carrom.Game.Progression;

namespace Carrom.Game.Match;

// How a match ends: won, lost or given up.
public sealed partial class RobotPlayBoard
{
    private const float ResultDelaySeconds = 1f;

    /// <summary>The first outcome is final: after it the board judges nothing and cannot be left again.</summary>
    public bool IsOver { get; private set; }

    public static void ReturnToOnlineResult(Winner winner, long earned, int boutId) =>
        E_ON_GAME_ONLINE_RESULT.PostAsync(winner, earned, boutId);

    public void OnBackKeyEnter()
    {
        if (!IsOver)
            LeaveConfirm.OpenLeaveConfirm(Node);
    }

    private void OnGameLevelCloseClick()
    {
        // The question can also come from the options, and then the board has never left the stack.
        BackEventMonitor.RemoveProcessor(this);
        BackEventMonitor.AddProcessor(this);
    }

    private void OnGameLeaveClick()
    {
        if (IsOver)
            return;

        StopPlay();
        LogEventHelper.LogEvent("RobotPlayBoard_Leave");
        LogEventHelper.LogEvent($"VSRobotGiveUp_{Prize}");
        ReturnToOnlineResult(Winner.Opponent, Prize, boutId: 0);
    }

    private void EndMatch(UserPlayer seat)
    {
        StopPlay();
        bool isWon = seat == me;
        var winner = isWon ? Winner.Me : Winner.Opponent;
        // The result, its prize and what the match gives besides are saved together; the prize is paid when its view lands
        // it, the rest as the result is shown, and whatever a stop leaves at the next start.
        var bout = new VsRobotBoutResultEventArgs { Winner = winner, RoomConfig = _room, HitRedPuck = me.pocketeds.HasQueen };
        var progress = BoutProgress.Owing(bout);
        OwedLedger.GetInstance().Owe(
            isWon ? [new Owed { Kind = OwedKinds.StakePrize, Coins = Prize }, progress] : [progress],
            alongside: record => record.win_bout += isWon ? 1 : 0);
        GlobalInfo.Instance.GameConsecutiveWins = isWon ? GlobalInfo.Instance.GameConsecutiveWins + 1 : 0;

        string outcome = isWon ? "VSRobotWin" : "VSRobotLost";
        LogEventHelper.LogEvent(outcome);
        LogEventHelper.LogEvent($"{outcome}_{Prize}");
        if (_playerPuckRule.CoversMatch)
            LogEventHelper.LogEvent(isWon ? "RobotShootPlayerPuck_GameEnd_Win" : "RobotShootPlayerPuck_GameEnd_Lose");

        E_ON_GAME_VS_ROBOT_BOUT_RESULT.PostAsync(
            new VsRobotBoutResultEventArgs { Winner = winner, RoomConfig = _room, HitRedPuck = bout.HitRedPuck, OwedId = progress.Id });
        Tween.Delay(ResultDelaySeconds, () => ReturnToOnlineResult(winner, Prize, boutId: 0)).OwnedBy(this);
        playBoard.AnnounceWinner(seat);
        LogEventHelper.LogEvent("RobotPlayBoard_Win", "winner", seat.NickName);
    }

    private void StopPlay()
    {
        IsOver = true;
        StopInput();
        extraTurn.Withdraw();
        me.ResetTimeProgress();
        Robot.ResetTimeProgress();
    }
}
