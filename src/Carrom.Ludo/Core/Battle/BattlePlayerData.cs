/*
 * Keeps one player's tokens in three parallel arrays, for tile, home flag and score, with the
 * token id as index into each. A token's tile and home flag are set by separate calls and must
 * agree, or Fits rejects the saved record. Scores are gathered with AddChessManInScore, read
 * through GetHightScoreChessmanId and cleared by ResetChessManInScore.
 */
namespace Carrom.Ludo.Core;

/// <inheritdoc cref="IGamePlayerData"/>
[Serializable]
public sealed class BattlePlayerData : IGamePlayerData
{
    // The order of these members is that of the saved game.
    public string PositionId { get; }

    public string ColorId { get; }

    public bool IsDelegateBySystem { get; set; }

    public bool IsWatchAdToGetDelegateRight { get; set; }

    public int PassCount { get; set; }

    private readonly Tile[] _chessManDatas;
    private readonly int[] _chessManInTernimal;
    private readonly float[] _chessManInScore;
    private readonly int _aiIndex;
    private readonly string _playerId;

    /// <summary>
    /// Every token starts on Tile.Empty, not home and without a score.
    /// </summary>
    public BattlePlayerData(SelectPlayerData seat, int tokenCount, int aiIndex)
    {
        PositionId = seat.PositionId;
        ColorId = seat.Color;
        _chessManDatas = [.. Enumerable.Repeat(Tile.Empty, tokenCount)];
        _chessManInTernimal = new int[tokenCount];
        _chessManInScore = new float[tokenCount];
        _aiIndex = aiIndex;
        _playerId = seat.PlayerId;
    }

    public string Id => _playerId;

    public int AIIndex => _aiIndex;

    private IEnumerable<int> Tokens => Enumerable.Range(0, _chessManDatas.Length);

    /// <summary>
    /// Sets only the flag; the tile has to be moved to a home cell with ChangeChessmanPosition.
    /// </summary>
    public void ChangeChessmanToTernimal(int chessmanId) => _chessManInTernimal[chessmanId] = 1;

    public void ChangeChessmanPosition(int chessmanId, Tile tile) => _chessManDatas[chessmanId] = tile;

    public Tile GetChessmanPosition(int chessmanId) => _chessManDatas[chessmanId];

    public List<int> GetChessmanId(Tile tile) => [.. Tokens.Where(token => _chessManDatas[token] == tile)];

    public List<int> GetAvailableChessman() => [.. Tokens.Where(token => !IsHome(token))];

    public void ResetChessManInScore() => Array.Clear(_chessManInScore);

    /// <summary>
    /// Adds to what earlier calls left, so old scores count until they are reset.
    /// </summary>
    public void AddChessManInScore(int chessmanId, float score, string reason) => _chessManInScore[chessmanId] += score;

    /// <summary>
    /// Scores 2, 5, 5, 0 drop token 3, and the stable sort puts token 2 last, so it wins. Zero
    /// means no score, so a token with a negative score is chosen over one with 0.
    /// </summary>
    public int GetHightScoreChessmanId() =>
        Tokens.Where(token => _chessManInScore[token] != 0f).OrderBy(token => _chessManInScore[token]).LastOrDefault(-1);

    /// <summary>
    /// The count is tested because TrueForAll is true for an empty list, which would let a player
    /// with every token home pass.
    /// </summary>
    public bool CheckAllChessmanInAirport() =>
        GetAvailableChessman() is { Count: > 0 } left && left.TrueForAll(token => _chessManDatas[token] == Tile.Empty);

    /// <summary>Whether a record read from a file belongs to its seat and has every token on a cell that it could have reached.</summary>
    internal bool Fits(SelectPlayerData seat, int tokenCount) =>
        (Id, PositionId) == (seat.PlayerId, seat.PositionId)
        && new[] { _chessManDatas.Length, _chessManInTernimal.Length, _chessManInScore.Length }.All(length => length == tokenCount)
        && Tokens.All(StandsSoundly);

    private bool IsHome(int token) => _chessManInTernimal[token] == 1;

    /// <summary>
    /// Fits checks the array lengths first, since this indexes the home flags by token.
    /// </summary>
    private bool StandsSoundly(int token)
    {
        var tile = _chessManDatas[token];
        int cell = Define.GetMapIndex(tile);
        // Converting the cell back must give the same tile, which rules out a tile that matches no
        // cell exactly. The cell must also lie on the route of this player's position.
        bool isOnRoute = Define.GetMapTilePos(cell) == tile && LudoMapParseTool.GetPathPercent(PositionId, cell) > 0f;
        // The yard is allowed although it is off the route. A home flag without a home cell fails,
        // and so does a home cell without the flag.
        return (isOnRoute || tile == Tile.Empty) && IsHome(token) == LudoMapParseTool.IsTerminalPos(cell);
    }
}
