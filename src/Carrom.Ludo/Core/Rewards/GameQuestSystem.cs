/*
 * Adds one to a quest count when a dice roll ends or the game is over, but only if the roller, or
 * the first in the ranking, sits at the first of Define.POSITION_ID.
 */
namespace Carrom.Ludo.Core;

/// <summary>Counts the rolls and the wins of the bottom seat.</summary>
public sealed class GameQuestSystem() : BattleSystemBase(EnumSystem.GameQuestSystem)
{
    public void OnRollAnimationComplete(string playerId) => Count(EnumQuestId.RollTimes, playerId);

    public void OnGetGameOver() => Count(EnumQuestId.WinTime, Data.RankplayersId.FirstOrDefault());

    protected override void OnInit()
    {
        Life.Listen<string>(E_ROLL_DICE_COMPLETE, OnRollAnimationComplete);
        Life.Listen(E_GAME_OVER, OnGetGameOver);
    }

    private void Count(EnumQuestId quest, string? playerId)
    {
        if (Data.SeatOf(playerId)?.PositionId == Define.POSITION_ID[0])
        {
            Data.SaveQuest(quest, 1);
        }
    }
}
