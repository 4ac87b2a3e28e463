namespace Carrom.Game.Physics;

/// <summary>Whether a push acts through the next step or changes the velocity at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
