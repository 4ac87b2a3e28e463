namespace Carrom.Game.Core;

/// <summary>The kind of match that a board runs.</summary>
public enum EVsWhat
{
    None = 0,
    VsComputer = 1,
    VsPerson = 2,
    VsOnlineOne = 3,
    VsPeakShot = 4,
    VsTutorial = 5,
}
