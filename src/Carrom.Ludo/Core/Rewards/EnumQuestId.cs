namespace Carrom.Ludo.Core;

/// <summary>What quests count; each name is also the preference that holds the count.</summary>
public enum EnumQuestId
{
    RollTimes,
    WinTime,
    WatchAd,
}
