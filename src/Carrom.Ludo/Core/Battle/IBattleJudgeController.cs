namespace Carrom.Ludo.Core;

/// <summary>Whose turn it is, its rolls, and the counters that the referee keeps.</summary>
public interface IBattleJudgeController
{
    bool IsMagicDiceFree { get; set; }

    /// <summary>The player whose turn it is.</summary>
    string ControllerId { get; }

    /// <summary>The finishing order, winner first.</summary>
    string[] RankplayersId { get; set; }

    string[] AllJoinedPlayerId { get; }

    bool SkipComputer { get; set; }

    /// <summary>
    /// The number of the current seat's roll from the moment it is known until the board has moved on to the next roll, or
    /// 0: a game continued from its save rolls it again rather than a new one.
    /// </summary>
    int KeptRoll { get; set; }

    /// <summary>True once at most one player is left, and then for good.</summary>
    bool GameOver { get; set; }

    void NextUser();

    void SetPlayerFinish(string playerId);

    /// <summary>Whether the player has a roll left and a token to use it on.</summary>
    bool CanDice(string playerId);

    /// <summary>False after the third start number in a row.</summary>
    bool CanAction(string playerId);

    void SetDiceNumberWithPlayerId(string playerId, int diceNumber);

    /// <summary>Counts the tokens that one move captured; any capture earns a roll.</summary>
    void SetKickNumberWithPlayerId(string playerId, int chessmanNumber);

    /// <summary>How many of the turn's last three rolls show a face.</summary>
    int GetCachedDiceCount(int dice);

    void OnPlayerPass(string playerId);

    int GetPlayerPassCount(string playerId);

    void RetPlayerPassCount(string playerId);

    int GetKillNumber(string playerId);
}
