namespace Carrom.Game.Physics;

/// <summary>The convex, counter-clockwise outline of a cushion.</summary>
public sealed class TFPolygonCollider : TFVertexCollider
{
    public override PolygonShape Shape { get; } = new();
}
