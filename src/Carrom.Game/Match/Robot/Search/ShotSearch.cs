/*
 * Tries the stages of a shot search in turn and returns the best-ranked candidate of the first
 * that yields one. Each stage sets the generator switches, then CalcShot refills the shared
 * strikeList from ShotGenerators, and ShotScore ranks it. Switches and list outlive a call, so the
 * switches must be set before CalcShot runs.
 */
using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Match;

/// <summary>Finds a side's shot in stages: direct, off a cushion, a kick at a piece, and at last through the middle.</summary>
public sealed class ShotSearch(SearchBoard board, SearchTuning tuning)
{
    private const int Sides = 4;

    public SearchBoard Board => board;
    public ShotGenerators Generators { get; } = new(board, tuning);

    public bool isDirectShot { get; set; }
    public bool isBackShot { get; set; }
    public bool isSideShot { get; set; }
    public bool isKickShot { get; set; }
    public bool isOriginShot { get; set; }

    /// <summary>The candidates of the last stage that ran.</summary>
    public List<StrikeInfo> strikeList { get; } = [];

    public void DirectShot() => Switch(direct: true);

    public void ReflectedShot() => Switch(bank: true);

    public void KickShot() => Switch(kick: true);

    public void OriginShot() => Switch(origin: true);

    public List<StrikeInfo> GetShotList() => strikeList;

    /// <summary>The best shot of the first stage that has any.</summary>
    public StrikeInfo GetShotInfo(PlaySide side, IReadOnlyList<string> tags, PlayMode mode)
    {
        bool found = Finds(DirectShot) || Finds(ReflectedShot) || Finds(KickShot) || Finds(OriginShot);
        return ShotScore.GetBestStrikeInfo(found ? strikeList : [ShotGenerators.InitStrike()], mode);

        bool Finds(Action selectStage)
        {
            selectStage();
            // The flag is read after selectStage has set it, so only the origin stage starts
            // without the obstacle check.
            return CalcShot(side, checkPotObstacles: !isOriginShot, tags).Count > 0;
        }
    }

    /// <summary>Runs the generators that are switched on; if they find nothing, once more for pieces whose way is blocked.</summary>
    public List<StrikeInfo> CalcShot(PlaySide side, bool checkPotObstacles, IReadOnlyList<string> tags)
    {
        int s = (int)side;
        var baseline = board.playLines[s];
        // Side 3 gives 3, 0, 1, 2. The ranking's sort is stable, so of equal direct shots the one
        // for the earlier pocket wins.
        int[] turn = [.. Enumerable.Range(s, Sides).Select(index => index % Sides)];

        strikeList.Clear();
        if (isDirectShot)
            strikeList.AddRange(turn.SelectMany(Direct));
        // For side 1, cushion 2 serves pockets 3 and 0 here; below, cushion 1 serves pocket 2 and
        // cushion 3 pocket 1.
        if (isBackShot)
            strikeList.AddRange([.. Bank(turn[1], pot: turn[2]), .. Bank(turn[1], pot: turn[3])]);
        if (isSideShot)
            strikeList.AddRange([.. Bank(turn[0], pot: turn[1]), .. Bank(turn[2], pot: turn[0])]);
        if (isKickShot)
            strikeList.AddRange(turn.SelectMany(pot => Generators.CalcKickStrike(baseline, board.playSideChecks, pot, tags)));
        if (isOriginShot)
            strikeList.Add(Generators.CalcOriginStrike(baseline, board.playSideChecks));

        // The retry passes false, so it cannot recurse again. Callers get strikeList itself, which
        // the next run clears.
        return checkPotObstacles && strikeList.Count == 0 ? CalcShot(side, checkPotObstacles: false, tags) : strikeList;

        IEnumerable<StrikeInfo> Direct(int pot) =>
            Generators.CalcDirectStrike(baseline, board.playSideChecks, pot, checkPotObstacles, tags);

        // Bank lines follow the four baselines in playLines, so cushion 2 is entry 6.
        IEnumerable<StrikeInfo> Bank(int cushion, int pot) => Generators.CalcReflectedStrike(
            board.playLines[Sides + cushion], board.reflectSideChecks, pot, baseline, checkPotObstacles, tags);
    }

    /// <summary>
    /// Omitted arguments switch their generators off, so stages never mix.
    /// </summary>
    private void Switch(bool direct = false, bool bank = false, bool kick = false, bool origin = false) =>
        (isDirectShot, isBackShot, isSideShot, isKickShot, isOriginShot) = (direct, bank, bank, kick, origin);
}
