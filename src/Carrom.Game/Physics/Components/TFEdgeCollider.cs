namespace Carrom.Game.Physics;

/// <summary>An open chain of segments.</summary>
public sealed class TFEdgeCollider : TFVertexCollider
{
    public override EdgeShape Shape { get; } = new();
}
