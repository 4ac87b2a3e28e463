namespace Carrom.Game.Physics;

/// <summary>An open chain of segments that pushes circles to its left; rays and polygons pass through it.</summary>
public sealed class EdgeShape : VertexShape
{
    public EdgeShape(params ReadOnlySpan<FixVector2> chain)
        : base(TFColliderType.Edge) => vertices = chain;

    protected override FixVector2[] CalculateNormals()
    {
        var result = new FixVector2[Math.Max(VertexCount - 1, 0)];
        for (var i = 0; i < result.Length; i++)
        {
            var segment = vertices[i + 1] - vertices[i];
            result[i] = new FixVector2(-segment.Y, segment.X).Normalized;
        }

        return result;
    }
}
