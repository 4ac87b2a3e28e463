namespace Carrom.Game.Match;

/// <summary>Applies the rules of one match to a board: it judges shots, shows the tips that follow and puts pieces back.</summary>
public sealed class Referee(PlayBoard board, int piecesASide)
{
    private const float FoulTipSeconds = 1.5f;

    public MatchRules Rules { get; } = new(board.playMode, piecesASide);

    private UserPlayer Shooter => board.Shooter;

    private UserPlayer Other => board.Waiter;

    /// <summary>Forgets the last shot, and points at the queen if the shooter must go for her now.</summary>
    public void NewTurnStart()
    {
        Rules.NewTurnStart();
        if (!Rules.IsQueenDue(Shooter.Tally, Other.Tally))
        {
            board.redPuck.sign.HidePuckSign();
            return;
        }

        board.adaptabilityTip.ShowTipByKey("Tip_Pot_Red_Cover", PlayBoard.TipSeconds);
        board.MarkPuck(board.redPuck);
    }

    public void PuckInPocket(PuckBehaviour puck) => Rules.PuckInPocket(puck.id, puck.puckColour);

    /// <summary>Judges the shot that has just come to rest, or the turn that ran out of time.</summary>
    public Verdict StrikerShootEnd()
    {
        Rules.strikerFall = !board.strikerPuck.Node.Active;
        var verdict = Rules.StrikerShootEnd(Shooter.Tally, Other.Tally);
        if (board.playMode != PlayMode.FreeStyleCarromMode)
            Other.UpdatePlayerUI();

        if (verdict.Foul != UserPlayer.Foul.None)
            board.foulTip.ShowTipByKey(verdict.FoulKey, FoulTipSeconds);
        if (verdict.CoverFailed)
            Shooter.ShowCanNotCoverRedTip();
        if (verdict.QueenAwaitsCover)
            board.adaptabilityTip.ShowTipByKey("Tip_Pot_Puck_Cover", PlayBoard.TipSeconds);
        return verdict;
    }

    /// <summary>Puts the verdict's pieces back around the board's centre, and lets all the pieces of the shot fly.</summary>
    public void ReturnPucks(Verdict verdict, Physics.Fix diffy)
    {
        var ids = Rules.ReturnPucks(verdict.ReturnPucks);
        foreach (var id in ids)
        {
            var puck = board.pucksOnBoard[id];
            board.pucksOnBoardInUse.TryAdd(id, puck);
            puck.ReturnPuck(diffy, whenInit: false);
        }

        board.flyPuckManager.TakeFlyPucks(ids, board.currentShootNo);
    }

    /// <summary>The winner's seat, or None.</summary>
    public EShootNo CheckWin() => Rules.CheckWin(Shooter.Tally, Other.Tally);
}
