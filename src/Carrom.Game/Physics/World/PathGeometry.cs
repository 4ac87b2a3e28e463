namespace Carrom.Game.Physics;

/// <summary>Where a straight path meets a line or a circle; a path that meets nothing runs to its target.</summary>
public static class PathGeometry
{
    /// <summary>Where the path a1 → a2 crosses the endless line through b1 and b2.</summary>
    public static FixVector2 GetIntersection(FixVector2 a1, FixVector2 a2, FixVector2 b1, FixVector2 b2)
    {
        var (pathVertical, lineVertical) = (a1.X == a2.X, b1.X == b2.X);
        if ((pathVertical && lineVertical) || (a1.Y == a2.Y && b1.Y == b2.Y))
            return a2;

        var (path, line) = (Line.Through(a1, a2), Line.Through(b1, b2));
        var crossing = (pathVertical, lineVertical) switch
        {
            (true, _) => line.At(a1.X),
            (_, true) => path.At(b1.X),
            _ => line.At((path.Intercept - line.Intercept) / (line.Slope - path.Slope)),
        };
        return OnPathOrTarget(a1, a2, crossing);
    }

    /// <summary>Whether (x, y) lies in the box that the path spans, its border included.</summary>
    public static bool IsInsideLine(FixVector2 start, FixVector2 end, Fix x, Fix y) =>
        AABB.Spanning(start, end).Contains(AABB.Around(new FixVector2(x, y), Fix.Zero));

    /// <summary>The point of the path, nearest its origin, that is <paramref name="radius"/> away from the centre.</summary>
    public static FixVector2 GetCirclePoint2(FixVector2 origin, FixVector2 target, Fix radius, FixVector2 center)
    {
        var path = target - origin;
        var a = path.LengthSquared;
        var b = 2 * FixVector2.Dot(path, origin - center);
        var c = center.LengthSquared + origin.LengthSquared - 2 * FixVector2.Dot(center, origin) - radius * radius;
        if (a <= Fix.Epsilon || Roots(a, b, c) is not var (first, second))
            return target;

        return OnPathOrTarget(origin, target, Nearer(origin, origin + first * path, origin + second * path));
    }

    /// <summary>The same point as <see cref="GetCirclePoint2"/>, solved from the path's slope, which is coarser for steep paths.</summary>
    public static FixVector2 GetCirclePoint(FixVector2 origin, FixVector2 target, Fix radius, FixVector2 center)
    {
        if (origin.X == target.X)
            return GetCirclePoint2(origin, target, radius, center);

        var line = Line.Through(origin - center, target - center);
        var a = Fix.One + line.Slope * line.Slope;
        if (Roots(a, 2 * line.Slope * line.Intercept, line.Intercept * line.Intercept - radius * radius) is not var (first, second))
            return target;

        return OnPathOrTarget(origin, target, Nearer(origin, line.At(first) + center, line.At(second) + center));
    }

    private static (Fix First, Fix Second)? Roots(Fix a, Fix b, Fix c)
    {
        var discriminant = b * b - 4 * a * c;
        if (discriminant < Fix.Zero)
            return null;

        var root = FixMath.Sqrt(discriminant);
        return ((-b + root) / (2 * a), (-b - root) / (2 * a));
    }

    private static FixVector2 Nearer(FixVector2 origin, FixVector2 first, FixVector2 second) =>
        FixVector2.Distance(first, origin) <= FixVector2.Distance(second, origin) ? first : second;

    private static FixVector2 OnPathOrTarget(FixVector2 origin, FixVector2 target, FixVector2 point) =>
        IsInsideLine(origin, target, point.X, point.Y) ? point : target;

    private readonly record struct Line(Fix Slope, Fix Intercept)
    {
        public static Line Through(FixVector2 from, FixVector2 to)
        {
            var slope = (to.Y - from.Y) / (to.X - from.X);
            return new Line(slope, -slope * from.X + from.Y);
        }

        public FixVector2 At(Fix x) => new(x, Intercept + Slope * x);
    }
}
