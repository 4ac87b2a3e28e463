/*
 * Searches in two passes: a coarse grid over every pull keeps the winning shots and ranks them by
 * margin, then by how many nearby shots win too. The best twelve are refined pixel by pixel and
 * measured again with fine errors. Both passes ask Wins, which remembers each shot in _tried, so
 * overlapping patches are played once.
 */
using Carrom.Game.Match;
using Carrom.Game.Modes;

namespace Carrom.Workbench;

/// <summary>Finds the three-star shot of a level that forgives most. It thinks in design pixels, as a hand on a mouse does.</summary>
internal sealed class LevelSolver(LevelTable table)
{
    private const int CoarseStep = 4;
    private const int WidestMargin = 16;
    private const int MostCandidates = 12;

    /// <summary>
    /// Margin relies on this order, nearest error first.
    /// </summary>
    private static readonly IReadOnlyList<Vector2> CoarseErrors = [.. Disc(WidestMargin, CoarseStep).OrderBy(error => error.Length())];
    private static readonly IReadOnlyList<Vector2> FineErrors = [.. Disc(WidestMargin, step: 1).OrderBy(error => error.Length())];

    /// <summary>
    /// Shots are sums of whole pixels, so equal shots match exactly as keys.
    /// </summary>
    private readonly Dictionary<Vector2, bool> _tried = [];

    /// <summary>The middle of the widest patch of winning releases; null if no shot earns three stars.</summary>
    public LevelSolution? Solve() =>
        Disc((int)(table.LongestPull * Screen.UnitsPerWorldUnit), CoarseStep).Where(Wins)
            .OrderByDescending(shot => Margin(shot, CoarseErrors))
            .ThenByDescending(shot => CoarseErrors.Count(error => Wins(shot + error)))
            .Take(MostCandidates)
            .SelectMany(shot => Disc(CoarseStep - 1, step: 1).Select(offset => shot + offset))
            .Select(shot => new LevelSolution(table.Level.Id, shot, Margin(shot, FineErrors)))
            .MaxBy(solution => solution.Margin);

    /// <summary>
    /// Grid points within the radius, centre included. Radius 16 and step 4 give -4 to 4 on each
    /// axis; (16, 16) is dropped, being about 22.6 long.
    /// </summary>
    private static IEnumerable<Vector2> Disc(int radius, int step) =>
        from x in Enumerable.Range(-radius / step, (2 * (radius / step)) + 1)
        from y in Enumerable.Range(-radius / step, (2 * (radius / step)) + 1)
        let point = new Vector2(x, y) * step
        where point.Length() <= radius
        select point;

    /// <summary>
    /// The distance to the nearest losing release: if that is off by (3, 4), the margin is 5. A
    /// shot that loses itself gets 0, and one with no loss in reach gets WidestMargin.
    /// </summary>
    private float Margin(Vector2 shot, IReadOnlyList<Vector2> errors) =>
        errors.Where(error => !Wins(shot + error)).Select(error => error.Length()).FirstOrDefault(WidestMargin);

    private bool Wins(Vector2 pixels)
    {
        if (!_tried.TryGetValue(pixels, out bool wins))
        {
            var shot = pixels / Screen.UnitsPerWorldUnit;
            // Pulls at or beyond either limit count as losses without being played.
            bool fires = shot.Length() > StrikerPuck.Const_Cancel && shot.Length() < table.LongestPull;
            _tried[pixels] = wins = fires && table.Play(shot) == PeakShotLevel.StarsPerLevel;
        }

        return wins;
    }
}
