namespace Carrom.Engine;

/// <summary>A distance for each side of a rectangle: an inset, a padding or a nine-slice border.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
