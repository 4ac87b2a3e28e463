namespace Carrom.Game.Match;

/// <summary>The ways in which the two strikers come onto the board and leave it between shots.</summary>
public enum StrikerAction
{
    MineInOpponentOut,
    OpponentInMineOut,
    MineBack,
    OpponentBack,
    MineOut,
    OpponentOut,
    TutorialIn,
    PeakShotBegin,
}
