/*
 * Holds a circle's centre inside a box that TFPhysicsScene has already shrunk by the circle's
 * radius and the cushions' half width. Each stop method lets PathGeometry cross the path with one
 * side, then clamps only the coordinate across that side.
 */
namespace Carrom.Game.Physics;

/// <summary>The four lines on which the centre of a circle lies when it touches a cushion.</summary>
internal readonly struct InnerLines(AABB box)
{
    public FixVector2 Limit(FixVector2 point) => FixVector2.Min(FixVector2.Max(point, box.min), box.max);

    public FixVector2 StopAtLeft(FixVector2 origin, FixVector2 target)
    {
        var point = CrossVertical(origin, target, box.min.X);
        // A path that misses the line yields its target, which the clamp brings back: with the
        // line at -4, a path from (-5, 0) to (-6, 1) ends at (-4, 1).
        return point with { X = FixMath.Max(point.X, box.min.X) };
    }

    public FixVector2 StopAtRight(FixVector2 origin, FixVector2 target)
    {
        var point = CrossVertical(origin, target, box.max.X);
        return point with { X = FixMath.Min(point.X, box.max.X) };
    }

    public FixVector2 StopAtBottom(FixVector2 origin, FixVector2 target)
    {
        var point = CrossHorizontal(origin, target, box.min.Y);
        return point with { Y = FixMath.Max(point.Y, box.min.Y) };
    }

    public FixVector2 StopAtTop(FixVector2 origin, FixVector2 target)
    {
        var point = CrossHorizontal(origin, target, box.max.Y);
        return point with { Y = FixMath.Min(point.Y, box.max.Y) };
    }

    /// <summary>
    /// Any two different points with the same x would do, since GetIntersection takes the line as
    /// endless.
    /// </summary>
    private static FixVector2 CrossVertical(FixVector2 origin, FixVector2 target, Fix x) =>
        PathGeometry.GetIntersection(origin, target, new FixVector2(x, Fix.Zero), new FixVector2(x, Fix.One));

    private static FixVector2 CrossHorizontal(FixVector2 origin, FixVector2 target, Fix y) =>
        PathGeometry.GetIntersection(origin, target, new FixVector2(Fix.Zero, y), new FixVector2(Fix.One, y));
}
