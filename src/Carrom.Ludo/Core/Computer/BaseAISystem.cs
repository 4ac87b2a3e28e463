using static Carrom.Ludo.Core.LudoMapParseTool;

namespace Carrom.Ludo.Core;

/// <summary>The questions that a computer player asks of the board. A die of 0 asks about the cell that a token stands on now.</summary>
public abstract class BaseAISystem() : BattleSystemBase(EnumSystem.AISystem), IAISystem
{
    /// <summary>How far ahead a player looks when the race for home is on.</summary>
    protected const int LongSight = 25;

    public virtual int GetAIDice(string playerId) => 0;

    public virtual int GetChessmanId(string playerId, int diceNumber) => 0;

    protected Tile GetPlanePos(string seat, int token) => Data.GetChessmanViewPosition(seat, token);

    /// <summary>Where a move ends; empty from the yard and past the home cell.</summary>
    protected Tile GetPlanePosByDiceNumber(string seat, int token, int die) => TileAhead(seat, GetPlanePos(seat, token), die);

    protected EnumMapType GetMapTypeByChessId(string seat, int token, int die) =>
        GetMapType(Define.GetMapIndex(GetPlanePosByDiceNumber(seat, token, die)));

    protected bool CanMove(string seat, Tile tile, int die) =>
        IsPlaying(seat) && (tile == Tile.Empty ? die == Define.FLY_DICE_NUM : TileAhead(seat, tile, die) != Tile.Empty);

    /// <summary>Whether a move ends on another seat's token, safe or not.</summary>
    protected bool CanKillPlane(string seat, int token, int die) =>
        Data.IsHaveOtherChessmanOnTile(seat, GetPlanePosByDiceNumber(seat, token, die));

    protected bool IsInSafeArea(string seat, int token, int die) => Define.HAS_SAFE_AREA && IsOn(EnumMapType.SAFE, seat, token, die);

    protected bool IsInEnd(string seat, int token, int die) => IsOn(EnumMapType.DEST, seat, token, die);

    /// <summary>Whether the token is in its yard.</summary>
    protected bool IsInBirth(string seat, int token, int die) => IsOn(EnumMapType.HOME, seat, token, die);

    protected bool IsInTurnToDest(string seat, int token, int die) => IsOn(EnumMapType.TURN_TO_DEST, seat, token, die);

    protected bool CheckAllChessInAirportOrEnd(string seat) => Data.GetPlayerData(seat)?.CheckAllChessmanInAirport() == true;

    protected float GetPlaneMoveBeforeProgress(string seat, int token) => GetPlaneMoveAfterProgress(seat, token, 0);

    protected float GetPlaneMoveAfterProgress(string seat, int token, int die) =>
        GetPathPercent(Data.PositionOf(seat), Define.GetMapIndex(GetPlanePosByDiceNumber(seat, token, die)));

    protected OrderedDictionary<string, List<int>> GetCurPosOtherPlaneInfo(string seat, Tile tile) =>
        IsOnBoard(seat, tile) ? Data.GetOtherChessmanCountOnTile(seat, tile) : [];

    /// <summary>The others' tokens on some cells behind or ahead; ahead there are none unless the route has that many cells left.</summary>
    protected int GetMoveAfterOtherPlaneCount(string seat, Tile tile, int cells, bool back) =>
        CountOthers(seat, back ? LoopBehind(seat, tile, cells) : RouteAhead(seat, tile, cells, shorten: false));

    /// <summary>The others' tokens on the nearest cell ahead that has any.</summary>
    protected OrderedDictionary<string, List<int>> GetMoveAfterOtherPlaneInfo(string seat, Tile tile, int cells) =>
        OthersAlong(seat, RouteAhead(seat, tile, cells, shorten: false)).FirstOrDefault(others => others.Count > 0) ?? [];

    /// <summary>The others' tokens on all of the route behind, or within <see cref="LongSight"/> ahead.</summary>
    protected int GetOtherPlaneCountInFrontOrBack(string seat, Tile tile, bool back) => CountOthers(
        seat, back ? GetPathToHome(Data.PositionOf(seat), Define.GetMapIndex(tile)) : RouteAhead(seat, tile, LongSight, shorten: true));

    /// <summary>The distance to the nearest token of another seat; 0 if there is none within the cells.</summary>
    protected int GetCurPosOtherPlaneStep(string seat, Tile tile, int cells, bool back) =>
        OthersAlong(seat, back ? LoopBehind(seat, tile, cells) : RouteAhead(seat, tile, cells, shorten: true))
            .ToList().FindIndex(others => others.Count > 0) + 1;

    /// <summary>Whether the first other seat has that many tokens home or nearly so. Tokens that are not in play count as home.</summary>
    protected bool GetOhterPlaneInTurnDestInside(string seat, int count) =>
        IsPlaying(seat)
        && Data.AllJoinedPlayerId.FirstOrDefault(other => other != seat) is { } rival
        && IsPlaying(rival)
        && Define.MostTokensPerSeat - UnfinishedTokens(rival).Count(token => !IsInTurnToDest(rival, token, 0)) >= count;

    protected Tile GetBathPos(string seat) => IsPlaying(seat) ? LudoMapParseTool.GetBathPos(Data.PositionOf(seat)) : Tile.Empty;

    protected int GetSelfPlaneCountInCurPos(string seat, Tile tile) =>
        UnfinishedTokens(seat).Count(token => GetPlanePos(seat, token) == tile);

    protected List<int> UnfinishedTokens(string seat) => Data.GetPlayerData(seat)?.GetAvailableChessman() ?? [];

    private bool IsPlaying(string seat) => Data.GetPlayerData(seat) is not null;

    private bool IsOnBoard(string seat, Tile tile) => tile != Tile.Empty && IsPlaying(seat);

    private bool IsOn(EnumMapType kind, string seat, int token, int die) =>
        IsPlaying(seat) && GetMapTypeByChessId(seat, token, die) == kind;

    private Tile TileAhead(string seat, Tile tile, int steps) =>
        IsOnBoard(seat, tile) && GetEndPath(Data.PositionOf(seat), Define.GetMapIndex(tile), steps) is not NoCell and var cell
            ? Define.GetMapTilePos(cell)
            : Tile.Empty;

    private IReadOnlyList<int> RouteAhead(string seat, Tile tile, int cells, bool shorten) =>
        IsOnBoard(seat, tile) ? GetPath(Data.PositionOf(seat), Define.GetMapIndex(tile), cells, shorten) : [];

    private IReadOnlyList<int> LoopBehind(string seat, Tile tile, int cells) =>
        IsOnBoard(seat, tile) ? GetRoundBackPath(Data.PositionOf(seat), Define.GetMapIndex(tile), cells) : [];

    private IEnumerable<OrderedDictionary<string, List<int>>> OthersAlong(string seat, IEnumerable<int> cells) =>
        cells.Select(cell => GetCurPosOtherPlaneInfo(seat, Define.GetMapTilePos(cell)));

    private int CountOthers(string seat, IEnumerable<int> cells) =>
        OthersAlong(seat, cells).SelectMany(others => others.Values).Sum(tokens => tokens.Count);
}
