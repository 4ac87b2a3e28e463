/*
 * Splits each seat's grid codes into an ordered route, a loop round the outer track and lists of
 * special cells, which LudoMapParseTool searches after ParseMap has added the seats to a new
 * instance.
 */
using static Carrom.Ludo.Core.LudoMapParseTool.EnumMapType;

namespace Carrom.Ludo.Core;

/// <summary>The routes and special cells that follow from the seats' grids.</summary>
internal sealed class BoardTables
{
    private const int CodesPerKind = 100;

    public readonly Dictionary<string, int[]> peoplePath = [];
    public readonly Dictionary<string, int[]> peopleRoundPath = [];
    public readonly OrderedDictionary<string, int> birthPoses = [];
    public readonly List<int> safePoses = [];
    public readonly List<int> turnTerminalPoses = [];
    public readonly List<int> terminalPoses = [];

    public void AddSeat(string seat, IReadOnlyList<int> grid)
    {
        var cells = grid.Index()
            .Where(cell => cell.Item > 0)
            .Select(cell => (cell.Index, Kind: (LudoMapParseTool.EnumMapType)(cell.Item / CodesPerKind), Step: cell.Item % CodesPerKind))
            .ToList();
        var byStep = cells.OrderBy(cell => cell.Step).ToList();
        // Codes 552 and 752 share step 52, so the route drops SPECIAL and the loop drops the home
        // column and home cell. That leaves 57 cells in the route and 52 in the loop.
        peoplePath[seat] = [.. byStep.Where(cell => cell.Kind is not SPECIAL).Select(cell => cell.Index)];
        peopleRoundPath[seat] = [.. byStep.Where(cell => cell.Kind is not (TURN_TO_DEST or DEST)).Select(cell => cell.Index)];
        // Single throws unless the grid holds exactly one start cell.
        birthPoses[seat] = OfKind(BIRTH).Single();
        safePoses.AddRange(OfKind(BIRTH, SAFE));
        turnTerminalPoses.AddRange(OfKind(TURN_TO_DEST));
        terminalPoses.AddRange(OfKind(DEST));

        IEnumerable<int> OfKind(params LudoMapParseTool.EnumMapType[] kinds) =>
            cells.Where(cell => kinds.Contains(cell.Kind)).Select(cell => cell.Index);
    }
}
