/*
 * Tests two convex polygons for overlap along their face normals, then builds up to two contact
 * points by clipping. HandleCollision measures the faces of both, takes the polygon with the
 * shallower overlap as the reference, trims the opposing face of the other to the reference face's
 * width and stores the points that lie behind it. The early returns write nothing to the manifold,
 * so they mean "no contact" only because Manifold.solve has already set contactCount to zero.
 */
namespace Carrom.Game.Physics;

/// <summary>Two polygons: the face of one is clipped against the least penetrated face of the other.</summary>
public sealed class ContactPolygonPolygon : ContactCallback
{
    public static readonly ContactPolygonPolygon instance = new();

    public void HandleCollision(Manifold manifold, Body a, Body b)
    {
        var (first, second) = ((PolygonShape)a.Shape, (PolygonShape)b.Shape);
        var separationA = FindAxisLeastPenetration(out var faceA, first, second);
        var separationB = FindAxisLeastPenetration(out var faceB, second, first);
        if (separationA >= Fix.Zero || separationB >= Fix.Zero)
            return;

        // Both separations are negative here, so the greater one is the shallower overlap; if the
        // first is not greater, the second polygon becomes the reference.
        var flip = !manifold.Settings.BiasGreaterThan(separationA, separationB);
        var (reference, incident, referenceIndex) = flip ? (second, first, faceB) : (first, second, faceA);
        Span<FixVector2> face = stackalloc FixVector2[2];
        FindIncidentFace(face, reference, incident, referenceIndex);

        var start = reference.ToWorld(reference.GetVertex(referenceIndex));
        var end = reference.ToWorld(reference.GetNextVertex(referenceIndex));
        var side = (end - start).Normalized;
        // The two cutting lines run through the ends of the reference face, each facing outward
        // along it; a face left with fewer than two points gives no contact.
        if (Clip(-side, -FixVector2.Dot(side, start), face) < 2 || Clip(side, FixVector2.Dot(side, end), face) < 2)
            return;

        // Vertices run counter-clockwise, so a clockwise quarter turn of the side points out of
        // the reference. When that is b, the stored normal is negated to keep pointing from A
        // toward B, while the depth test below still needs the unflipped one.
        var normal = new FixVector2(side.Y, -side.X);
        manifold.normal = flip ? -normal : normal;
        KeepPointsBehind(manifold, face, normal, FixVector2.Dot(normal, start));
    }

    /// <summary>The greatest separation of b from any face of a; negative when they overlap on every one.</summary>
    public static Fix FindAxisLeastPenetration(out int faceIndex, PolygonShape a, PolygonShape b)
    {
        var best = -Fix.MaxValue;
        faceIndex = 0;
        for (var i = 0; i < a.VertexCount; i++)
        {
            // The normal goes from a's frame to the world and on into b's, where getSupport can
            // search b's unrotated vertices; the support along -normal is b's deepest point behind
            // this face.
            var normal = b.u.Transposed() * (a.u * a.normals[i]);
            var separation = FixVector2.Dot(normal, b.getSupport(-normal) - b.ToLocal(a.ToWorld(a.GetVertex(i))));
            if (separation > best)
                (best, faceIndex) = (separation, i);
        }

        return best;
    }

    /// <summary>Writes the two world points of the incident polygon's face that most nearly opposes the reference face.</summary>
    public static void FindIncidentFace(Span<FixVector2> face, PolygonShape refPoly, PolygonShape incPoly, int referenceIndex)
    {
        var normal = incPoly.u.Transposed() * (refPoly.u * refPoly.normals[referenceIndex]);
        var index = 0;
        for (var i = 1; i < incPoly.VertexCount; i++)
        {
            // The smallest dot product marks the most opposed face; on a tie the lower index
            // stays.
            if (FixVector2.Dot(normal, incPoly.normals[i]) < FixVector2.Dot(normal, incPoly.normals[index]))
                index = i;
        }

        face[0] = incPoly.ToWorld(incPoly.GetVertex(index));
        face[1] = incPoly.ToWorld(incPoly.GetNextVertex(index));
    }

    /// <summary>Cuts a face down to its part behind the line n · p = c, and answers how many of its points remain.</summary>
    public static int Clip(FixVector2 n, Fix c, Span<FixVector2> face)
    {
        // Both ends are copied first because the writes below overwrite the span.
        var (start, end) = (face[0], face[1]);
        var startDistance = FixVector2.Dot(n, start) - c;
        var endDistance = FixVector2.Dot(n, end) - c;
        var count = 0;
        if (startDistance <= Fix.Zero)
            face[count++] = start;
        if (endDistance <= Fix.Zero)
            face[count++] = end;
        // One end on each side gives distances of opposite sign. With distances -2 and 2 the
        // crossing lies at -2 / (-2 - 2) = 0.5 of the way from start to end.
        if (count < 2 && startDistance * endDistance < Fix.Zero)
            face[count++] = start + startDistance / (startDistance - endDistance) * (end - start);
        return count;
    }

    private static void KeepPointsBehind(Manifold manifold, ReadOnlySpan<FixVector2> face, FixVector2 normal, Fix offset)
    {
        var totalDepth = Fix.Zero;
        foreach (var point in face)
        {
            var separation = FixVector2.Dot(normal, point) - offset;
            if (separation > Fix.Zero)
                continue;

            manifold.contacts[manifold.contactCount++] = point;
            totalDepth -= separation;
        }

        // The penetration is the mean depth of the kept points: separations of -2 and -4 give 3.
        // With none kept, Fix division by zero yields zero.
        manifold.penetration = totalDepth / manifold.contactCount;
    }
}
