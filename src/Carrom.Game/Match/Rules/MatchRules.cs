namespace Carrom.Game.Match;

/// <summary>Follows one match by piece ids: what fell in this shot, what lies in the pockets, what goes back and who has won.</summary>
public sealed class MatchRules(PlayMode playMode, int piecesASide)
{
    private static readonly EnumPuckColour[] ReturnOrder = [EnumPuckColour.Red, EnumPuckColour.Color1, EnumPuckColour.Color2];

    // By colour, in the order in which they fell, whoever pocketed them.
    private readonly List<int>[] _pucksInPocket = [[], [], []];

    public int piceces => piecesASide;

    public bool strikerFall { get; set; }

    /// <summary>The pieces pocketed in the current shot.</summary>
    public PuckCounts puckHits { get; } = new();

    public IReadOnlyList<int> PucksInPocket(EnumPuckColour colour) => _pucksInPocket[(int)colour];

    public bool IsInPocket(int id) => _pucksInPocket.Any(pocketed => pocketed.Contains(id));

    public void NewTurnStart()
    {
        strikerFall = false;
        puckHits.Clear();
    }

    public void PuckInPocket(int id, EnumPuckColour colour)
    {
        puckHits[colour]++;
        _pucksInPocket[(int)colour].Add(id);
    }

    /// <summary>Judges the current shot and brings both tallies up to date.</summary>
    public Verdict StrikerShootEnd(SeatTally shooter, SeatTally other) => playMode switch
    {
        PlayMode.ClassicalCarromMode => StrikerShootEndClassicalCarromMode(shooter, other),
        PlayMode.FreeStyleCarromMode => StrikerShootEndFreestyleCarromMode(shooter, other),
        PlayMode.DiscPoolMode => StrikerShootEndDiscPoolMode(shooter, other),
        _ => new Verdict(),
    };

    /// <summary>Takes pieces out of the pockets and gives their ids: the queen, then each colour with its latest first.</summary>
    public List<int> ReturnPucks(PuckCounts returnPucks)
    {
        List<int> ids = [];
        foreach (var colour in ReturnOrder)
        {
            var pocketed = _pucksInPocket[(int)colour];
            for (var i = 0; i < returnPucks[colour] && pocketed.Count > 0; i++)
            {
                ids.Add(pocketed[^1]);
                pocketed.RemoveAt(pocketed.Count - 1);
            }
        }

        return ids;
    }

    /// <summary>The winner's seat, or None. Ask after the return of pieces; if both seats are through, the shooter wins.</summary>
    public EShootNo CheckWin(SeatTally shooter, SeatTally other) =>
        HasWon(shooter) ? shooter.ChairNo : HasWon(other) ? other.ChairNo : EShootNo.None;

    /// <summary>Whether the shooter has one piece left to play while the queen is still open, and so must go for her now.</summary>
    public bool IsQueenDue(SeatTally shooter, SeatTally other)
    {
        var piecesLeft = playMode switch
        {
            PlayMode.ClassicalCarromMode => LeftOnBoard(shooter.puckColour),
            PlayMode.FreeStyleCarromMode => LeftOnBoard(EnumPuckColour.Color1) + LeftOnBoard(EnumPuckColour.Color2),
            _ => 0,
        };
        return piecesLeft == 1 && SeatTally.IsQueenOpen(shooter, other);
    }

    private Verdict StrikerShootEndClassicalCarromMode(SeatTally shooter, SeatTally other) =>
        Judge(RuleSets.ShootResultClassicalCarromMode, shooter, other);

    private Verdict StrikerShootEndFreestyleCarromMode(SeatTally shooter, SeatTally other) =>
        Judge(RuleSets.ShootResultFreestyleCarromMode, shooter, other);

    private Verdict StrikerShootEndDiscPoolMode(SeatTally shooter, SeatTally other) =>
        Judge(RuleSets.ShootResultDiscPoolMode, shooter, other);

    private Verdict Judge(Func<Shot, Verdict> ruleSet, SeatTally shooter, SeatTally other)
    {
        var verdict = ruleSet(new Shot(shooter, other, puckHits, strikerFall, piceces));
        other.NoneShootUpdate(playMode, puckHits, verdict.Foul);
        return verdict;
    }

    private int LeftOnBoard(EnumPuckColour colour) => piceces - PucksInPocket(colour).Count;

    private bool HasWon(SeatTally seat) => playMode switch
    {
        PlayMode.ClassicalCarromMode or PlayMode.DiscPoolMode => LeftOnBoard(seat.puckColour) <= 0,
        PlayMode.FreeStyleCarromMode => seat.CalculateFreestyleScore() >= seat.TotalFreestyleScore,
        _ => false,
    };
}
