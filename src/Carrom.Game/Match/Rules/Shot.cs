namespace Carrom.Game.Match;

/// <summary>A finished shot, as the rules are told of it. A turn that ran out of time is a shot that pocketed nothing.</summary>
public sealed record Shot(SeatTally Shooter, SeatTally Other, PuckCounts PuckHits, bool StrikerFall, int PiecesASide)
{
    /// <summary>How many pieces of the shooter's colour fell.</summary>
    public int OwnHits => PuckHits[Shooter.puckColour];

    public bool IsQueenOpen => SeatTally.IsQueenOpen(Shooter, Other);
}
