namespace Carrom.Engine;

/// <summary>An upright rectangle; <paramref name="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + (Size / 2f);

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The point at a fraction of the rectangle, (0, 0) being its bottom left corner.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + (Size * fraction);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
