namespace Carrom.Ludo.Core;

/// <summary>Throws every seat's die, and chooses the moves that no person chooses.</summary>
public interface IAISystem
{
    int GetAIDice(string playerId);

    int GetChessmanId(string playerId, int diceNumber);
}
