namespace Carrom.Game.Physics;

/// <summary>How a body would be drawn between two steps; it is stored only, and bodies are drawn where the last step left them.</summary>
public enum InterpolationType
{
    None,
    Interpolate,
    Extrapolate,
}
