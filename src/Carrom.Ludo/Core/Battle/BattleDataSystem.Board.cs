/*
 * Moves tokens, tells which players' tokens share a tile, and keeps one number per cell in the
 * board data. Positions live in the player data, and the tile queries are computed from it at each
 * call. An unknown player is ignored or gets an empty answer.
 */
namespace Carrom.Ludo.Core;

// What stands and lies on the cells.
public sealed partial class BattleDataSystem
{
    public void ChangePlayerChessman(string playerId, int chessmanId, Tile tile)
    {
        if (GetPlayerData(playerId) is not { } player)
        {
            return;
        }

        if (LudoMapParseTool.IsTerminalPos(Define.GetMapIndex(tile)))
        {
            player.ChangeChessmanToTernimal(chessmanId);
            _playerIdGetNewChance++;
        }

        player.ChangeChessmanPosition(chessmanId, tile);
    }

    public Tile GetChessmanViewPosition(string playerId, int chessId) =>
        GetPlayerData(playerId)?.GetChessmanPosition(chessId) ?? Tile.Empty;

    /// <summary>
    /// Tokens that share Tile.Empty do not count as meeting.
    /// </summary>
    public bool IsHaveOtherChessmanOnTile(string playerId, Tile tile) =>
        tile != Tile.Empty && GetOtherChessmanCountOnTile(playerId, tile).Count > 0;

    public OrderedDictionary<string, List<int>> GetChessmanCountOnTile(Tile tile) =>
        new(_playerDatas.Select(player => KeyValuePair.Create(player.Key, player.Value.GetChessmanId(tile)))
            .Where(tokens => tokens.Value.Count > 0));

    public OrderedDictionary<string, List<int>> GetOtherChessmanCountOnTile(string playerId, Tile tile)
    {
        var tokens = GetChessmanCountOnTile(tile);
        // The dictionary was built for this call, so removing the player changes no game data.
        tokens.Remove(playerId);
        return tokens;
    }

    /// <summary>
    /// For an unknown player null is compared with 0, which gives false.
    /// </summary>
    public bool IsAllChessmanFinished(string playerId) => GetPlayerData(playerId)?.GetAvailableChessman().Count == 0;

    public void SetBoardData(int posId, int value)
    {
        // SetBoardData(7, 0) clears cell 7, and GetBoardData(7) then answers -1, not 0.
        if (value < 1)
        {
            _boardData.Remove(posId);
        }
        else
        {
            _boardData[posId] = value;
        }
    }

    public int GetBoardData(int posId) => _boardData.GetValueOrDefault(posId, -1);

    public int CountBoardItemCount() => _boardData.Count;
}
