namespace Carrom.Engine;

/// <summary>All points within a radius of a turned rectangle, its core: a circle has a core of no size, a box has no radius.</summary>
internal readonly record struct WorldShape(Vector2 Centre, Vector2 XAxis, Vector2 HalfSize, float Radius)
{
    public const float Never = float.PositiveInfinity;

    private Vector2 YAxis => new(-XAxis.Y, XAxis.X);

    public bool Overlaps(Vector2 centre, float radius) =>
        Vector2.DistanceSquared(centre, NearestCorePoint(centre)) <= (radius + Radius) * (radius + Radius);

    public Vector2 NearestCorePoint(Vector2 point)
    {
        if (HalfSize == Vector2.Zero)
        {
            return Centre;
        }

        var local = Vector2.Clamp(Unturned(point - Centre), -HalfSize, HalfSize);
        return Centre + (XAxis * local.X) + (YAxis * local.Y);
    }

    /// <summary>How far a circle moves along a unit direction until it touches the shape, or <see cref="Never"/>.</summary>
    public float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        if (Overlaps(origin, radius))
        {
            return 0f;
        }

        float reach = radius + Radius;
        return HalfSize == Vector2.Zero
            ? RayToCircle(origin - Centre, direction, reach)
            : RayToRoundedBox(Unturned(origin - Centre), Unturned(direction), reach);
    }

    private static float RayToCircle(Vector2 fromCentre, Vector2 direction, float radius)
    {
        float toNearest = -Vector2.Dot(fromCentre, direction);
        float halfChordSquared = (radius * radius) - (fromCentre + (direction * toNearest)).LengthSquared();
        return toNearest <= 0f || halfChordSquared < 0f ? Never : MathF.Max(0f, toNearest - MathF.Sqrt(halfChordSquared));
    }

    // To the facing one of the two upright sides at x = ±side.X, which reach to y = ±side.Y.
    private static float RayToSide(Vector2 origin, Vector2 direction, Vector2 side)
    {
        float distance = (-MathF.CopySign(side.X, direction.X) - origin.X) / direction.X;
        return distance >= 0f && MathF.Abs(origin.Y + (direction.Y * distance)) <= side.Y ? distance : Never;
    }

    private static Vector2 Swapped(Vector2 vector) => new(vector.Y, vector.X);

    private float RayToRoundedBox(Vector2 origin, Vector2 direction, float reach)
    {
        float nearest = MathF.Min(
            RayToSide(origin, direction, new Vector2(HalfSize.X + reach, HalfSize.Y)),
            RayToSide(Swapped(origin), Swapped(direction), new Vector2(HalfSize.Y + reach, HalfSize.X)));
        ReadOnlySpan<Vector2> corners = [HalfSize, -HalfSize, HalfSize.WithX(-HalfSize.X), HalfSize.WithY(-HalfSize.Y)];
        foreach (var corner in corners)
        {
            nearest = MathF.Min(nearest, RayToCircle(origin - corner, direction, reach));
        }

        return nearest;
    }

    private Vector2 Unturned(Vector2 vector) => new(Vector2.Dot(vector, XAxis), Vector2.Dot(vector, YAxis));
}
