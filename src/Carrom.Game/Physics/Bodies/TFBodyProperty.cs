namespace Carrom.Game.Physics;

/// <summary>The role a body plays on the board.</summary>
public enum TFBodyProperty
{
    None,
    Striker,
    Puck,
    Edge,
    Pocket,
}
