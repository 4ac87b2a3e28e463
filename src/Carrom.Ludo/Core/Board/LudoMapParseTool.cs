namespace Carrom.Ludo.Core;

/// <summary>The board: each seat's route and loop, and which cells are special. Seats are position ids, cells are cell indices.</summary>
public static partial class LudoMapParseTool
{
    /// <summary>The answer for "no cell": a corner, which lies on no route.</summary>
    public const int NoCell = 0;

    private static readonly PerGame<BoardTables> Parsed = new(() => new BoardTables());

    private static BoardTables Tables => Parsed.Value;

    /// <summary>Builds all tables afresh; Ludo does so each time it is entered.</summary>
    public static void ParseMap()
    {
        Parsed.Value = new BoardTables();
        foreach (var (seat, grid) in PeopleMap)
        {
            Tables.AddSeat(seat, grid);
        }
    }

    /// <summary>The cells of a walk. One past the home cell has none, or with <paramref name="ignoreStep"/> ends there.</summary>
    public static IReadOnlyList<int> GetPath(string seat, int cell, int steps, bool ignoreStep = false)
    {
        var ahead = Route(seat).AsSpan(PlaceOnRoute(seat, cell) + 1);
        return steps <= ahead.Length ? ahead[..Math.Max(steps, 0)].ToArray() : ignoreStep ? ahead.ToArray() : [];
    }

    /// <summary>The route behind a cell, nearest first, down to the start cell.</summary>
    public static IReadOnlyList<int> GetPathToHome(string seat, int cell) => GetBackPath(seat, cell, int.MaxValue);

    public static IReadOnlyList<int> GetBackPath(string seat, int cell, int mostSteps) =>
        [.. Route(seat).Take(PlaceOnRoute(seat, cell)).Reverse().Take(mostSteps)];

    /// <summary>The cells of the outer track behind a cell, nearest first, going on past the start cell.</summary>
    public static IReadOnlyList<int> GetRoundBackPath(string seat, int cell, int steps)
    {
        int[] loop = Tables.peopleRoundPath[seat];
        int place = Array.IndexOf(loop, cell);
        return place < 0
            ? []
            : [.. Enumerable.Range(1, steps).Select(back => loop[(place + loop.Length - (back % loop.Length)) % loop.Length])];
    }

    /// <summary>The cell some steps ahead; <see cref="NoCell"/> past the home cell.</summary>
    public static int GetEndPath(string seat, int cell, int steps) =>
        GetPosIndexWithPlayerPosIdAndIndex(seat, PlaceOnRoute(seat, cell) + steps);

    /// <summary>Like <see cref="GetProgress"/>, but 0 for an unknown seat.</summary>
    public static float GetPathPercent(string seat, int cell) => Route(seat).Length == 0 ? 0f : GetProgress(seat, cell);

    /// <summary>The share of the route that is done on a cell: 0 in the yard, 1 at home.</summary>
    public static float GetProgress(string seat, int cell) => (PlaceOnRoute(seat, cell) + 1f) / Route(seat).Length;

    public static int GetPathLength() => Route(Define.POSITION_ID[0]).Length;

    public static int GetPosIndexWithPlayerPosIdAndIndex(string seat, int routeIndex) => Route(seat).ElementAtOrDefault(routeIndex);

    public static bool IsSafePos(int cell) => Define.HAS_SAFE_AREA ? Tables.safePoses.Contains(cell) : IsBirthPos(cell);

    public static IReadOnlyList<int> GetAllSafePath() => Define.HAS_SAFE_AREA ? Tables.safePoses : [.. Tables.birthPoses.Values];

    public static bool IsTerminalPos(int cell) => Tables.terminalPoses.Contains(cell);

    public static bool IsTurnTerminalPos(int cell) => Tables.turnTerminalPoses.Contains(cell);

    public static bool IsBirthPos(int cell) => Tables.birthPoses.ContainsValue(cell);

    public static bool IsPlayerBirthPos(int cell, string seat) => Tables.birthPoses.TryGetValue(seat, out int start) && start == cell;

    /// <summary>The seat's start cell.</summary>
    public static Tile GetBathPos(string seat) => Define.GetMapTilePos(Tables.birthPoses[seat]);

    /// <summary>What a cell means to a token on it; start cells count as safe ones.</summary>
    public static EnumMapType GetMapType(int cell) => cell switch
    {
        < 0 => EnumMapType.HOME,
        _ when IsSafePos(cell) => EnumMapType.SAFE,
        _ when IsTerminalPos(cell) => EnumMapType.DEST,
        _ when IsTurnTerminalPos(cell) => EnumMapType.TURN_TO_DEST,
        _ => EnumMapType.PATH,
    };

    private static int[] Route(string seat) => Tables.peoplePath.GetValueOrDefault(seat, []);

    /// <summary>A cell that is not on the route, such as the yard, lies just before its start.</summary>
    private static int PlaceOnRoute(string seat, int cell) => Array.IndexOf(Route(seat), cell);
}
