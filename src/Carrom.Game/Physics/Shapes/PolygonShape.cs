namespace Carrom.Game.Physics;

/// <summary>A convex polygon with counter-clockwise vertices: the shape of a cushion.</summary>
public sealed class PolygonShape : VertexShape
{
    public PolygonShape(params ReadOnlySpan<FixVector2> outline)
        : base(TFColliderType.Polygon) => vertices = outline;

    /// <summary>Stretches the vertices but not the normals.</summary>
    public FixVector2 Scale { get; set; } = FixVector2.One;

    public override FixVector2 GetVertex(int index) => vertices[index] * Scale;

    /// <summary>The vertex at which the face that starts at <paramref name="index"/> ends.</summary>
    public FixVector2 GetNextVertex(int index) => GetVertex((index + 1) % VertexCount);

    /// <summary>Clips the ray against each face in turn; a ray that starts inside never hits.</summary>
    public override bool Raycast(out TFRaycastHit2D hit, FixVector2 pointA, FixVector2 pointB, Fix maxFraction)
    {
        hit = default;
        var start = ToLocal(pointA);
        var ray = ToLocal(pointB) - start;
        var (lower, upper, entryFace) = (Fix.Zero, maxFraction, -1);
        for (var i = 0; i < VertexCount; i++)
        {
            var depth = FixVector2.Dot(normals[i], GetVertex(i) - start);
            var outward = FixVector2.Dot(normals[i], ray);
            if (outward == Fix.Zero && depth < Fix.Zero)
                return false;

            if (outward < Fix.Zero && depth < lower * outward)
                (lower, entryFace) = (depth / outward, i);
            else if (outward > Fix.Zero && depth < upper * outward)
                upper = depth / outward;

            if (upper < lower)
                return false;
        }

        if (entryFace < 0)
            return false;

        hit.fraction = lower;
        hit.normal = u * normals[entryFace];
        hit.collider = this;
        return true;
    }

    protected override FixVector2[] CalculateNormals()
    {
        var result = new FixVector2[VertexCount];
        for (var i = 0; i < result.Length; i++)
        {
            var face = vertices[(i + 1) % VertexCount] - vertices[i];
            result[i] = new FixVector2(face.Y, -face.X).Normalized;
        }

        return result;
    }
}
