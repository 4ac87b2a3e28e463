namespace Carrom.Game.Lobby;

/// <summary>The guides of the home page, in the order they are tried, and the chain's two ends.</summary>
public enum LobbyHomeGuideItemEnum
{
    None = 0,
    StrikerExp = 1,
    FreeCoins = 2,
    Table = 3,
    CarromOrFreestyleFirst = 4,
    CarromOrFreestyleSecondary = 5,
    Peakshot = 6,
    Puck = 7,
    End_TriggerGuide = 8,
    End_NoGuide = 9,
}
