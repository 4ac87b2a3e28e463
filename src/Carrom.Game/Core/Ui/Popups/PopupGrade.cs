namespace Carrom.Game.Core;

/// <summary>A band of one hundred sorting orders for managed pop-ups.</summary>
public enum PopupGrade
{
    One = 1,
    Two = 2,
    Three = 3,
}
