namespace Carrom.Ludo.Core;

/// <summary>The kinds of coin rewards and prices.</summary>
public enum EnumGetCoinEntry
{
    UnKnow,
    ComputerModeWin,
    ComputerModeFail,
    WaterSortWin,
    KeyBoardNormal,
    KeyBoardAdvanced,
    KeyBoardSSR,
    BottleNormal,
    BottleAdvanced,
    BottleSSR,
    ChessNormal,
    ChessAdvaced,
    OnlineModeWin,
}
