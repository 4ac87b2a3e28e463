/*
 * Decides what a finished shot means: whether it is a foul, which pieces return and whether the
 * turn passes. Each rule set opens a verdict with Begin, then either credits the pieces or gives
 * them back with a penalty, and closes with End; the two carrom sets also look for queen fouls and
 * settle the queen. The shooter's tally changes along the way, so a shot must be judged just once.
 * Queen checks compare with currentTurn and have to come before End, which raises it. The other
 * seat's tally is only read here; MatchRules updates it afterwards.
 */
using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Game.Match;

/// <summary>The three rule sets. Each judges one shot and writes what it earned or cost into the shooter's tally.</summary>
public static class RuleSets
{
    public static Verdict ShootResultClassicalCarromMode(Shot shot)
    {
        var verdict = Begin(shot);
        if (shot.IsQueenOpen)
            FindLastPieceFoul(shot, verdict);

        if (verdict.Foul == Foul.None)
        {
            SettleQueen(shot, verdict, coverHits: shot.OwnHits);
            shot.Shooter.pocketeds[shot.Shooter.puckColour] += shot.OwnHits;
            return End(shot, verdict, keepsTurn: shot.OwnHits > 0 || shot.PuckHits.HasQueen);
        }

        ForfeitUncoveredQueen(shot, verdict);
        ReturnOwnPiecesAndPenalty(shot, verdict);
        return End(shot, verdict, keepsTurn: false);
    }

    public static Verdict ShootResultFreestyleCarromMode(Shot shot)
    {
        var verdict = Begin(shot);
        // The queen is open by the flags from before this shot, so clearing the last coloured
        // pieces together with her is still a foul. With nine a side, 5 and 3 credited plus 1 now
        // uses up a colour.
        if (shot.IsQueenOpen && IsUsedUp(shot, EnumPuckColour.Color1) && IsUsedUp(shot, EnumPuckColour.Color2))
            verdict.Foul = Foul.My_Queen;

        if (verdict.Foul == Foul.None)
        {
            SettleQueen(shot, verdict, coverHits: shot.PuckHits.Coloured);
            shot.Shooter.pocketeds[EnumPuckColour.Color1] += shot.PuckHits[EnumPuckColour.Color1];
            shot.Shooter.pocketeds[EnumPuckColour.Color2] += shot.PuckHits[EnumPuckColour.Color2];
            return End(shot, verdict, keepsTurn: shot.PuckHits.Coloured > 0 || shot.PuckHits.HasQueen);
        }

        // Must precede the forfeit, which sets the queen's count to 1; added afterwards, a fallen
        // queen would count twice.
        verdict.ReturnPucks.Add(shot.PuckHits);
        ForfeitUncoveredQueen(shot, verdict);
        TakeFreestylePenalty(shot.Shooter, verdict);
        return End(shot, verdict, keepsTurn: false);
    }

    public static Verdict ShootResultDiscPoolMode(Shot shot)
    {
        var verdict = Begin(shot);
        // A fallen striker is the only foul here. Pieces of the other colour are credited to their
        // owner by SeatTally.NoneShootUpdate, foul or not.
        if (verdict.Foul == Foul.None)
        {
            shot.Shooter.pocketeds[shot.Shooter.puckColour] += shot.OwnHits;
            return End(shot, verdict, keepsTurn: shot.OwnHits > 0);
        }

        ReturnOwnPiecesAndPenalty(shot, verdict);
        return End(shot, verdict, keepsTurn: false);
    }

    private static Verdict Begin(Shot shot) => new() { Foul = shot.StrikerFall ? Foul.Normal : Foul.None };

    private static Verdict End(Shot shot, Verdict verdict, bool keepsTurn)
    {
        verdict.TurnPasses = !keepsTurn;
        shot.Shooter.currentTurn++;
        return verdict;
    }

    // Neither side's last piece may fall before the queen has, not even in the same shot as she does.
    private static void FindLastPieceFoul(Shot shot, Verdict verdict)
    {
        if (LosesLastPiece(shot.Shooter, shot) && !shot.Shooter.pocketeds.HasQueen)
            verdict.Foul = Foul.My_Queen;

        // Checked last, so this foul prevails when both sides lose their last piece.
        // NoneShootUpdate leaves the returned pieces uncredited for this very foul.
        if (LosesLastPiece(shot.Other, shot))
        {
            verdict.Foul = Foul.Opponent_Queen;
            verdict.ReturnPucks[shot.Other.puckColour] = shot.PuckHits[shot.Other.puckColour];
        }
    }

    private static bool LosesLastPiece(SeatTally seat, Shot shot) =>
        seat.pocketeds[seat.puckColour] + shot.PuckHits[seat.puckColour] >= shot.PiecesASide;

    private static bool IsUsedUp(Shot shot, EnumPuckColour colour) =>
        shot.Shooter.pocketeds[colour] + shot.Other.pocketeds[colour] + shot.PuckHits[colour] >= shot.PiecesASide;

    // In the queen's own shot only the shooter's colour covers her; what counts on the next one is up to the rule set.
    private static void SettleQueen(Shot shot, Verdict verdict, int coverHits)
    {
        var shooter = shot.Shooter;
        if (shot.PuckHits.HasQueen && shot.OwnHits > 0)
        {
            HoldQueen(shooter, QueenFlag.Coverd);
        }
        else if (shot.PuckHits.HasQueen)
        {
            HoldQueen(shooter, QueenFlag.Holed);
            // If currentTurn is 7, the cover shot is 8. End raises the count to 8 and the shooter
            // keeps the turn, so the next shot must cover; the check below does not yet apply to
            // this one.
            shooter.redPuckWaitingCoverTurn = shooter.currentTurn + 1;
            verdict.QueenAwaitsCover = true;
        }

        if (shooter.IsOnCoverShot && coverHits > 0)
            HoldQueen(shooter, QueenFlag.Coverd);
        else if (shooter.IsOnCoverShot)
            FailCover(shooter, verdict);
    }

    private static void HoldQueen(SeatTally seat, QueenFlag flag)
    {
        seat.queenFlag = flag;
        seat.pocketeds[EnumPuckColour.Red] = flag == QueenFlag.None ? 0 : 1;
    }

    private static void ForfeitUncoveredQueen(Shot shot, Verdict verdict)
    {
        if (shot.Shooter.IsOnCoverShot || shot.PuckHits.HasQueen)
            FailCover(shot.Shooter, verdict);
    }

    private static void FailCover(SeatTally shooter, Verdict verdict)
    {
        HoldQueen(shooter, QueenFlag.None);
        verdict.ReturnPucks[EnumPuckColour.Red] = 1;
        verdict.CoverFailed = true;
    }

    private static void ReturnOwnPiecesAndPenalty(Shot shot, Verdict verdict)
    {
        // With 3 pieces credited and 2 falling in a foul shot, 3 go back and 2 stay credited: the
        // fallen ones never entered the tally, so only the penalty comes off it.
        verdict.ReturnPucks[shot.Shooter.puckColour] += shot.OwnHits;
        TryTakePenalty(shot.Shooter, shot.Shooter.puckColour, verdict);
    }

    private static void TakeFreestylePenalty(SeatTally shooter, Verdict verdict)
    {
        // The first take that succeeds ends the penalty, so it costs one piece at most, and the
        // queen only when no coloured piece is credited.
        if (TryTakePenalty(shooter, EnumPuckColour.Color1, verdict) || TryTakePenalty(shooter, EnumPuckColour.Color2, verdict))
            return;

        if (TryTakePenalty(shooter, EnumPuckColour.Red, verdict))
            shooter.queenFlag = QueenFlag.None;
    }

    private static bool TryTakePenalty(SeatTally shooter, EnumPuckColour colour, Verdict verdict)
    {
        if (shooter.pocketeds[colour] == 0)
            return false;

        shooter.pocketeds[colour]--;
        verdict.ReturnPucks[colour]++;
        return true;
    }
}
