namespace Carrom.Game.Physics;

/// <summary>A circle against the first segment of an edge chain that its rim crosses.</summary>
public sealed class ContactEdgeCircle : ContactCallback
{
    public static readonly ContactEdgeCircle instance = new();

    public void HandleCollision(Manifold manifold, Body a, Body b)
    {
        var chain = (EdgeShape)a.Shape;
        var radius = ((CircleShape)b.Shape).radius;
        var centre = chain.ToLocal(b.Position);
        for (var i = 0; i + 1 < chain.VertexCount; i++)
        {
            var start = chain.vertices[i];
            var segment = chain.vertices[i + 1] - start;
            if (RimCrossing(start - centre, segment, radius) is not { } fraction)
                continue;

            var distance = FixVector2.Dot(chain.normals[i], centre - start);
            manifold.SetContact(chain.ToWorld(start) + fraction * segment, chain.normals[i], radius - distance);
            return;
        }
    }

    /// <summary>How far along a segment it first crosses the rim of a circle about the origin.</summary>
    private static Fix? RimCrossing(FixVector2 start, FixVector2 segment, Fix radius)
    {
        var a = segment.LengthSquared;
        var b = 2 * FixVector2.Dot(start, segment);
        var discriminant = b * b - 4 * a * (start.LengthSquared - radius * radius);
        if (discriminant <= Fix.Zero)
            return null;

        var root = FixMath.Sqrt(discriminant);
        return OnSegment((-b - root) / (2 * a)) ?? OnSegment((-b + root) / (2 * a));
    }

    private static Fix? OnSegment(Fix fraction) => fraction >= Fix.Zero && fraction <= Fix.One ? fraction : null;
}
