/*
 * Holds a rotation as four Fix entries, with the rotated x and y axes as its columns. Shapes
 * multiply by it to go from their own frame to the world, and by its transpose to come back.
 */
namespace Carrom.Game.Physics;

/// <summary>A 2 × 2 fixed-point matrix acting on column vectors, used for rotations.</summary>
public record struct Mat22(Fix m00, Fix m01, Fix m10, Fix m11)
{
    /// <summary>
    /// Positive angles turn counter-clockwise: 90 gives the rows (0, -1) and (1, 0), which send (1,
    /// 0) to (0, 1).
    /// </summary>
    public Mat22(Fix degrees)
        : this(FixMath.Cos(degrees), -FixMath.Sin(degrees), FixMath.Sin(degrees), FixMath.Cos(degrees))
    {
    }

    public static Mat22 Identity => new(Fix.One, Fix.Zero, Fix.Zero, Fix.One);

    public static FixVector2 operator *(Mat22 m, FixVector2 v) => new(m.m00 * v.X + m.m01 * v.Y, m.m10 * v.X + m.m11 * v.Y);

    /// <summary>
    /// The product applies b first, then a.
    /// </summary>
    public static Mat22 operator *(Mat22 a, Mat22 b) => new(
        a.m00 * b.m00 + a.m01 * b.m10, a.m00 * b.m01 + a.m01 * b.m11,
        a.m10 * b.m00 + a.m11 * b.m10, a.m10 * b.m01 + a.m11 * b.m11);

    public static Fix MatrixToDegrees(Mat22 m) => FixMath.Atan2(m.m10, m.m00);

    /// <summary>
    /// Overwrites the struct in place, so calling it on a copy, such as the one Shape.u returns,
    /// leaves the source unchanged.
    /// </summary>
    public void Set(Fix degrees) => this = new Mat22(degrees);

    public void Set(Fix a, Fix b, Fix c, Fix d) => this = new Mat22(a, b, c, d);

    public void Set(Mat22 other) => this = other;

    public void Transpose() => this = Transposed();

    /// <summary>
    /// For a rotation the transpose is the inverse, up to rounding.
    /// </summary>
    public readonly Mat22 Transposed() => new(m00, m10, m01, m11);

    public readonly Mat22 Abs() => new(FixMath.Abs(m00), FixMath.Abs(m01), FixMath.Abs(m10), FixMath.Abs(m11));

    public readonly FixVector2 GetAxisX() => new(m00, m10);

    public readonly FixVector2 GetAxisY() => new(m01, m11);

    public override readonly string ToString() => $"({m00}, {m01}), ({m10}, {m11})";
}
