namespace Carrom.Game.Physics;

/// <summary>How a body moves: never, by its velocity alone, or under forces and friction.</summary>
public enum TFBodyType
{
    Static,
    Kinematic,
    Dynamic,
}
