namespace Carrom.Game.Core;

/// <summary>Who won, as the device's player sees it.</summary>
public enum Winner
{
    None = 0,
    Me = 1,
    Opponent = 2,
}
