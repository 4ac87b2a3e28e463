using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Game.Match;

/// <summary>What the rules know of one seat: its pieces, its hold on the queen and the count of shots.</summary>
public sealed class SeatTally
{
    public const int QueenPoints = 50;
    public const int Color1Points = 20;
    public const int Color2Points = 10;

    private const int NoCoverPending = -1;

    public EShootNo ChairNo { get; set; }

    public EnumPuckColour puckColour { get; set; }

    /// <summary>The pieces credited to the seat, by colour. Red is 1 while it holds the queen, covered or not.</summary>
    public PuckCounts pocketeds { get; } = new();

    public QueenFlag queenFlag { get; set; }

    /// <summary>The shot on which the queen must be covered. It stays afterwards, as the count of shots never comes back to it.</summary>
    public int redPuckWaitingCoverTurn { get; set; } = NoCoverPending;

    /// <summary>The shots of the match so far, by both seats.</summary>
    public int currentTurn { get; set; }

    /// <summary>The score that wins a freestyle match.</summary>
    public int TotalFreestyleScore { get; set; }

    public bool IsOnCoverShot => currentTurn == redPuckWaitingCoverTurn;

    /// <summary>Half of all the points on the board, rounded up to a whole ten: 160 for nine pieces a side, 120 for six.</summary>
    public static int FreestyleTarget(int piecesASide) =>
        (int)Math.Ceiling((piecesASide * (Color1Points + Color2Points) + QueenPoints) / 20m) * 10;

    /// <summary>Neither seat holds the queen.</summary>
    public static bool IsQueenOpen(SeatTally one, SeatTally other) => one.queenFlag == QueenFlag.None && other.queenFlag == QueenFlag.None;

    public int CalculateFreestyleScore() =>
        (queenFlag == QueenFlag.Coverd ? QueenPoints : 0)
        + Color1Points * pocketeds[EnumPuckColour.Color1]
        + Color2Points * pocketeds[EnumPuckColour.Color2];

    /// <summary>Takes note of the other seat's shot, which counts for this one where it pocketed this seat's colour.</summary>
    public void NoneShootUpdate(PlayMode mode, PuckCounts puckHits, Foul foul)
    {
        if (mode == PlayMode.DiscPoolMode || (mode == PlayMode.ClassicalCarromMode && foul != Foul.Opponent_Queen))
            pocketeds[puckColour] += puckHits[puckColour];
        currentTurn++;
    }

    public void Clear()
    {
        pocketeds.Clear();
        queenFlag = QueenFlag.None;
        redPuckWaitingCoverTurn = NoCoverPending;
        currentTurn = 0;
    }
}
