namespace Carrom.Ludo.Core;

/// <summary>The quest counters, which outlive the game.</summary>
public interface IGameQuestController
{
    void SaveQuest(EnumQuestId questId, int progress);
}
