namespace Carrom.Ludo.Core;

/// <summary>The state of a game, as the other battle systems see it.</summary>
public interface IBattleDataInterface
    : IBattleJudgeController, IPlayerDataController, IPlayerChessmanController, IGameQuestController, IBoardDataController;
