/*
 * Supplies the vector arithmetic that the shapes and contacts are built on, component by component
 * over Fix. Each product is rounded and each sum can wrap, as in Fix itself. Length avoids both
 * for the squares by adding them as 64-bit integers before taking the root, and Normalized relies
 * on it and on Fix division by zero giving zero.
 */
namespace Carrom.Game.Physics;

/// <summary>A point or direction on the board in fixed point.</summary>
public readonly record struct FixVector2(Fix X, Fix Y)
{
    public static FixVector2 Zero => default;
    public static FixVector2 One => new(Fix.One, Fix.One);

    /// <summary>
    /// The bitwise or is zero only when both raw values are.
    /// </summary>
    public bool IsZero => (X.Raw | Y.Raw) == 0;

    /// <summary>The sum of the two rounded squares; its root is not always <see cref="Length"/>.</summary>
    public Fix LengthSquared => X * X + Y * Y;

    /// <summary>The length, from the exact squares.</summary>
    public Fix Length => FixMath.RoundedRoot((ulong)((long)X.Raw * X.Raw) + (ulong)((long)Y.Raw * Y.Raw));

    /// <summary>The direction at length one; the zero vector stays zero.</summary>
    public FixVector2 Normalized => this / Length;

    public static FixVector2 FromRaw(int x, int y) => new(Fix.FromRaw(x), Fix.FromRaw(y));

    public static explicit operator FixVector2(Vector2 value) => new((Fix)value.X, (Fix)value.Y);

    public static explicit operator Vector2(FixVector2 value) => new((float)value.X, (float)value.Y);

    public static FixVector2 operator +(FixVector2 a, FixVector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static FixVector2 operator -(FixVector2 a, FixVector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static FixVector2 operator -(FixVector2 a) => new(-a.X, -a.Y);

    /// <summary>
    /// Multiplies matching components, as a polygon's scale needs; Dot gives the scalar product.
    /// </summary>
    public static FixVector2 operator *(FixVector2 a, FixVector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static FixVector2 operator *(FixVector2 a, Fix factor) => new(a.X * factor, a.Y * factor);

    public static FixVector2 operator *(Fix factor, FixVector2 a) => a * factor;

    public static FixVector2 operator /(FixVector2 a, Fix divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// Rounds each product before adding. The sum wraps at 32768, so (200, 0) dotted with itself
    /// gives -25536 instead of 40000.
    /// </summary>
    public static Fix Dot(FixVector2 a, FixVector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>
    /// Positive when b lies counter-clockwise of a: (1, 0) and (0, 1) give 1. ConvexHull picks its
    /// turns by this sign.
    /// </summary>
    public static Fix Cross(FixVector2 a, FixVector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Turns v a quarter counter-clockwise and scales it by s, so s = 1 and (1, 0) give (0, 1).
    /// Manifold uses it for the velocity that spin adds at a contact arm.
    /// </summary>
    public static FixVector2 Cross(Fix s, FixVector2 v) => new(-s * v.Y, s * v.X);

    /// <summary>
    /// The opposite quarter turn: the argument order decides the sign, so (1, 0) and s = 1 give (0,
    /// -1).
    /// </summary>
    public static FixVector2 Cross(FixVector2 v, Fix s) => new(v.Y * s, -s * v.X);

    public static Fix Distance(FixVector2 a, FixVector2 b) => (b - a).Length;

    public static FixVector2 Abs(FixVector2 a) => new(FixMath.Abs(a.X), FixMath.Abs(a.Y));

    public static FixVector2 Min(FixVector2 a, FixVector2 b) => new(FixMath.Min(a.X, b.X), FixMath.Min(a.Y, b.Y));

    public static FixVector2 Max(FixVector2 a, FixVector2 b) => new(FixMath.Max(a.X, b.X), FixMath.Max(a.Y, b.Y));

    /// <summary>Reads two decimals, as in "0.1,-5".</summary>
    public static FixVector2 Parse(string text) =>
        text.Split(',') is [var x, var y] ? new(Fix.Parse(x), Fix.Parse(y)) : throw new FormatException($"\"{text}\" is not x,y.");

    public bool Equals(FixVector2 other) => X.Raw == other.X.Raw && Y.Raw == other.Y.Raw;

    public override int GetHashCode() => HashCode.Combine(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
