namespace Carrom.Game.Physics;

/// <summary>A box whose sides run along the axes.</summary>
public readonly record struct AABB(FixVector2 min, FixVector2 max)
{
    public static AABB Around(FixVector2 centre, Fix radius) => new AABB(centre, centre).Expand(radius);

    public static AABB Spanning(FixVector2 a, FixVector2 b) => new(FixVector2.Min(a, b), FixVector2.Max(a, b));

    public static AABB Union(AABB a, AABB b) => new(FixVector2.Min(a.min, b.min), FixVector2.Max(a.max, b.max));

    public static Fix Area(AABB box) => box.Area();

    /// <summary>The perimeter, which is the tree's measure of what a box costs.</summary>
    public Fix Area() => 2 * (max.X - min.X + (max.Y - min.Y));

    public bool Contains(AABB other) => min.X <= other.min.X && min.Y <= other.min.Y && other.max.X <= max.X && other.max.Y <= max.Y;

    /// <summary>Boxes that only touch overlap.</summary>
    public bool Overlaps(in AABB other)
    {
        // One sign test for all four gaps: this is the innermost test of a step, and its branches are unpredictable.
        var gaps = (max.X - other.min.X).Raw | (max.Y - other.min.Y).Raw | (other.max.X - min.X).Raw | (other.max.Y - min.Y).Raw;
        return gaps >= 0;
    }

    public AABB Expand(Fix amount) => new(min - new FixVector2(amount, amount), max + new FixVector2(amount, amount));

    public AABB Shifted(FixVector2 diff) => new(min + diff, max + diff);

    public FixVector2 GetCenter() => Fix.Half * (min + max);

    public FixVector2 GetExtents() => Fix.Half * (max - min);
}
