namespace Carrom.Engine;

/// <summary>A circle around its node's pivot; it grows with the larger of the node's two scales.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>In the node's local units.</summary>
    [Bind]
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Shape.Radius;

    private protected override Rect LocalBounds => new(Offset - new Vector2(Radius), new Vector2(2f * Radius));

    private protected override WorldShape Measure(Vector2 centre, Vector2 xAxis, Vector2 halfSize) =>
        new(centre, Vector2.UnitX, Vector2.Zero, MathF.Max(halfSize.X, halfSize.Y));
}
