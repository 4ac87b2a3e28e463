namespace Carrom.Ludo.Core;

/// <summary>The names of the systems that together run a battle.</summary>
public enum EnumSystem
{
    None,
    BattleDataSystem,
    JudgeSystem,
    ViewInitSystem,
    UISystem,
    AISystem,
    ChessManPersonificationSystem,
    GameQuestSystem,
    CoinOnBoardSystem,
}
