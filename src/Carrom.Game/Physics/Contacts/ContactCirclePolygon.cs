/*
 * Moves the circle's centre into the polygon's local space, finds the face it is farthest in front
 * of, and then decides whether that face or one of its ends is touched. Points and normals are
 * turned back to world space before they reach the manifold.
 */
namespace Carrom.Game.Physics;

/// <summary>A circle against the nearest face or corner of a polygon.</summary>
public sealed class ContactCirclePolygon : ContactCallback
{
    public static readonly ContactCirclePolygon instance = new();

    public void HandleCollision(Manifold manifold, Body a, Body b)
    {
        var radius = ((CircleShape)a.Shape).radius;
        var polygon = (PolygonShape)b.Shape;
        var centre = polygon.ToLocal(a.Position);
        var (separation, face) = NearestFace(polygon, centre);
        if (separation > radius)
            return;

        var inside = separation < Fix.Epsilon;
        var penetration = inside ? radius : radius - separation;
        if (inside || CornerBeyond(polygon, face, centre) is not { } corner)
        {
            // Face normals point out of the polygon, toward the circle; the manifold wants a
            // toward b, hence the minus.
            var normal = -(polygon.u * polygon.normals[face]);
            manifold.SetContact(normal * radius + a.Position, normal, penetration);
        }
        else if ((centre - corner).LengthSquared <= radius * radius)
        {
            // Being near the face is not enough here: 0.8 in front of it and 0.8 past its end is
            // 1.28 squared, out of reach for radius 1. The centre cannot lie on the corner, as
            // inside has caught that, so the normal has a length.
            manifold.SetContact(polygon.ToWorld(corner), (polygon.u * (corner - centre)).Normalized, penetration);
        }
    }

    private static (Fix Separation, int Face) NearestFace(PolygonShape polygon, FixVector2 point)
    {
        // Starts at the lowest value because every separation is negative for a centre inside; the
        // largest then names the shallowest face, and a tie keeps the earlier one.
        var nearest = (Separation: -Fix.MaxValue, Face: 0);
        for (var i = 0; i < polygon.VertexCount; i++)
        {
            var separation = FixVector2.Dot(polygon.normals[i], point - polygon.GetVertex(i));
            if (separation > nearest.Separation)
                nearest = (separation, i);
        }

        return nearest;
    }

    /// <summary>The end of the face that the point lies beyond, if it does not lie in front of the face.</summary>
    private static FixVector2? CornerBeyond(PolygonShape polygon, int face, FixVector2 point)
    {
        // For a face from (0,0) to (4,0), x = -1 yields the start, x = 5 the end, and x = 2 null.
        var (start, end) = (polygon.GetVertex(face), polygon.GetNextVertex(face));
        if (FixVector2.Dot(point - start, end - start) <= Fix.Zero)
            return start;

        return FixVector2.Dot(point - end, start - end) <= Fix.Zero ? end : null;
    }
}
