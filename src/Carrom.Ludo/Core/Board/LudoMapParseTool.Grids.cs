namespace Carrom.Ludo.Core;

// Each seat's view of the board: a cell's code is its kind times 100 plus its step on that seat's route.
public static partial class LudoMapParseTool
{
    public enum EnumMapType
    {
        /// <summary>The yard.</summary>
        HOME,
        PATH,
        BIRTH,
        SAFE,

        /// <summary>The last cell of the outer track before the home column.</summary>
        TURN,

        /// <summary>The home column.</summary>
        TURN_TO_DEST,
        DEST,

        /// <summary>The cell just before the start cell, which the seat's own tokens never reach.</summary>
        SPECIAL,
    }

    public static readonly IReadOnlyList<int> Map =
    [
        000, 000, 000, 000, 000, 000, 124, 125, 126, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 123, 000, 127, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 122, 000, 128, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 121, 000, 129, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 120, 000, 130, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 119, 000, 131, 000, 000, 000, 000, 000, 000,
        113, 114, 115, 116, 117, 118, 000, 000, 000, 132, 133, 134, 135, 136, 137,
        112, 000, 000, 000, 000, 000, 000, 000, 000, 000, 000, 000, 000, 000, 138,
        111, 110, 309, 108, 107, 106, 000, 657, 000, 144, 143, 142, 141, 140, 139,
        000, 000, 000, 000, 000, 000, 105, 556, 145, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 104, 555, 146, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 103, 554, 147, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 102, 553, 148, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 201, 552, 149, 000, 000, 000, 000, 000, 000,
        000, 000, 000, 000, 000, 000, 752, 451, 150, 000, 000, 000, 000, 000, 000,
    ];

    public static readonly IReadOnlyList<int> MapB = TurnedClockwise(Map);
    public static readonly IReadOnlyList<int> MapC = TurnedClockwise(MapB);
    public static readonly IReadOnlyList<int> MapD = TurnedClockwise(MapC);

    public static readonly IReadOnlyDictionary<string, IReadOnlyList<int>> PeopleMap =
        new OrderedDictionary<string, IReadOnlyList<int>> { ["a"] = Map, ["b"] = MapB, ["c"] = MapC, ["d"] = MapD };

    private static int[] TurnedClockwise(IReadOnlyList<int> grid) =>
    [
        .. Enumerable.Range(0, grid.Count)
            .Select(Define.GetMapTilePos)
            .Select(tile => grid[Define.GetMapIndex(new Tile(Col: tile.Row, Row: Define.CellsPerSide - 1 - tile.Col))]),
    ];
}
