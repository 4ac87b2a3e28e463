namespace Carrom.Ludo.Core;

/// <summary>A quest and the count that completes it.</summary>
public sealed record GameQuestConfigItem(EnumQuestId QuestId, int Complete);
