namespace Carrom.Ludo.Core;

/// <summary>One player's tokens and flags.</summary>
public interface IGamePlayerData
{
    bool IsWatchAdToGetDelegateRight { get; set; }

    /// <summary>The person has handed the seat over to automatic play.</summary>
    bool IsDelegateBySystem { get; set; }

    string PositionId { get; }

    string Id { get; }

    /// <summary>The profile in "ai_config" that weights this player's dice and chooses automatic moves.</summary>
    int AIIndex { get; }

    int PassCount { get; set; }

    void ChangeChessmanToTernimal(int chessmanId);

    void ChangeChessmanPosition(int chessmanId, Tile tile);

    Tile GetChessmanPosition(int chessmanId);

    /// <summary>The player's tokens on a tile.</summary>
    List<int> GetChessmanId(Tile tile);

    /// <summary>The tokens that are not yet home.</summary>
    List<int> GetAvailableChessman();

    void ResetChessManInScore();

    void AddChessManInScore(int chessmanId, float score, string reason);

    /// <summary>The best token of those with a score, the later one of equals; -1 if none has a score.</summary>
    int GetHightScoreChessmanId();

    /// <summary>Whether every token that is not home, and at least one, waits in the yard.</summary>
    bool CheckAllChessmanInAirport();
}
