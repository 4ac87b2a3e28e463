/*
 * Builds a convex outline by gift wrapping: from a point sure to be a corner, Of repeatedly asks
 * Next for the following corner until it is back at the start.
 */
namespace Carrom.Game.Physics;

/// <summary>Wraps a set of points counter-clockwise, starting from the rightmost.</summary>
internal static class ConvexHull
{
    public static FixVector2[] Of(ReadOnlySpan<FixVector2> points, int maxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length, nameof(points));
        var hull = new List<FixVector2>();
        var start = Rightmost(points);
        var current = start;
        do
        {
            hull.Add(points[current]);
            // Too many corners throw, which also bounds the loop.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(hull.Count, maxVertices, nameof(points));
            // The loop below compares positions, not indices, so a duplicate of the start also
            // closes the hull.
            current = Next(points, current);
        }
        while (points[current] != points[start]);

        return [.. hull];
    }

    private static int Rightmost(ReadOnlySpan<FixVector2> points)
    {
        var best = 0;
        for (var i = 1; i < points.Length; i++)
        {
            // Ties on X go to the lowest Y, so the start is never a point midway along a
            // right-hand side.
            if (points[i].X > points[best].X || (points[i].X == points[best].X && points[i].Y < points[best].Y))
                best = i;
        }

        return best;
    }

    private static int Next(ReadOnlySpan<FixVector2> points, int current)
    {
        var next = 0;
        for (var i = 1; i < points.Length; i++)
        {
            var toNext = points[next] - points[current];
            var toCandidate = points[i] - points[current];
            var turn = FixVector2.Cross(toNext, toCandidate);
            // A negative turn means the candidate lies to the right of the current choice and must
            // replace it. Among points in line the farthest wins, so from (2, 0) the wrap goes to
            // (2, 2) and skips (2, 1).
            if (next == current || turn < Fix.Zero || (turn == Fix.Zero && toCandidate.LengthSquared > toNext.LengthSquared))
                next = i;
        }

        return next;
    }
}
