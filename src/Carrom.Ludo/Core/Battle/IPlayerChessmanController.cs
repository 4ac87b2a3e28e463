namespace Carrom.Ludo.Core;

/// <summary>Where the tokens stand.</summary>
public interface IPlayerChessmanController
{
    int ChessCount { get; }

    /// <summary>Puts a token on a tile; a home cell finishes it and earns a roll.</summary>
    void ChangePlayerChessman(string playerId, int chessmanId, Tile tile);

    Tile GetChessmanViewPosition(string playerId, int chessId);

    bool IsHaveOtherChessmanOnTile(string playerId, Tile tile);

    /// <summary>The tokens on a tile by player, in the order in which the players joined.</summary>
    OrderedDictionary<string, List<int>> GetChessmanCountOnTile(Tile tile);

    /// <summary>The same without one player's own tokens.</summary>
    OrderedDictionary<string, List<int>> GetOtherChessmanCountOnTile(string playerId, Tile tile);

    bool IsAllChessmanFinished(string playerId);
}
