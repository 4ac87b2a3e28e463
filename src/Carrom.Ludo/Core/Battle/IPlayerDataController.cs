namespace Carrom.Ludo.Core;

/// <summary>The seats of a game and the players on them.</summary>
public interface IPlayerDataController
{
    EnterGameWithParam GameParam { get; }

    List<SelectPlayerData> SelectPlayerList { get; }

    /// <summary>Answers the new player's id; empty if the seat was taken.</summary>
    string AddPlayer(SelectPlayerData seat);

    /// <summary>Answers the leaving player's id; empty if the seat was free.</summary>
    string RemovePlayer(SelectPlayerData seat);

    IGamePlayerData? GetPlayerData(string playerId);
}
