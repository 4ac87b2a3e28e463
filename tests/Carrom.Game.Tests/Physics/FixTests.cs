/*
 * Pins the fixed point arithmetic to exact raw values, where raw 65536 stands for 1, and compares
 * the trigonometry with the float functions within a tolerance.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Tests.Physics;

public sealed class FixTests
{
    /// <summary>
    /// For example, 0.2 times 65536 is 13107.2 and loses its fraction, while 32768 would be raw 2
    /// to the 31st and wraps to the lowest int.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 13107)]
    [InlineData(-0.2f, -13107)]
    [InlineData(1.2f, 78643)]
    [InlineData(0.001f, 65)]
    [InlineData(32768f, int.MinValue)]
    public void FloatsTruncateTowardZeroAndWrap(float value, int raw) => Assert.Equal(raw, ((Fix)value).Raw);

    /// <summary>
    /// Halves round towards positive infinity: raw 0.5 becomes 1 and -0.5 becomes 0. Division by
    /// zero gives 0, and the last quotient, 2 to the 47th, wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 32768, 1, 2)]
    [InlineData(-1, 32768, 0, -2)]
    [InlineData(1, 131072, 2, 1)]
    [InlineData(-1, 131072, -2, 0)]
    [InlineData(65536, 196608, 196608, 21845)]
    [InlineData(65536, 0, 0, 0)]
    [InlineData(int.MinValue, -1, 32768, 0)]
    public void ProductsAndQuotientsRoundHalfUpAndNeverThrow(int a, int b, int product, int quotient)
    {
        Assert.Equal(product, (Fix.FromRaw(a) * Fix.FromRaw(b)).Raw);
        Assert.Equal(quotient, (Fix.FromRaw(a) / Fix.FromRaw(b)).Raw);
    }

    [Fact]
    public void RootsAndLengthsAreTheNearestRawValue()
    {
        var random = new Random(1);
        for (var i = 0; i < 20_000; i++)
        {
            // Shifting by a random amount mixes small and large values, and at least one bit keeps
            // x and y below 2 to the 30th, so the length still fits an int.
            long x = random.Next() >> random.Next(1, 31);
            long y = random.Next() >> random.Next(1, 31);
            AssertNearestRoot(x << 16, FixMath.Sqrt(Fix.FromRaw((int)x)));
            AssertNearestRoot(x * x + y * y, FixVector2.FromRaw((int)x, (int)-y).Length);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => FixMath.Sqrt(-Fix.Epsilon));
    }

    [Fact]
    public void TrigonometryFollowsTheCircle()
    {
        for (var degrees = -719.9f; degrees < 720; degrees += 3.7f)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            Assert.Equal(sin, (float)FixMath.Sin((Fix)degrees), 0.0001f);
            Assert.Equal(cos, (float)FixMath.Cos((Fix)degrees), 0.0001f);
            Assert.Equal(float.RadiansToDegrees(MathF.Atan2(sin, cos)), (float)FixMath.Atan2((Fix)sin, (Fix)cos), 0.02f);
        }

        // The angle read back from the matrix is 66 raw units, about 0.001 degrees, above 90.
        Assert.Equal(((Fix)90).Raw + 66, Mat22.MatrixToDegrees(new Mat22(90)).Raw);
        Assert.Equal(Fix.Zero, Mat22.MatrixToDegrees(default));
        Assert.Equal(Mat22.Identity, new Mat22(0));
    }

    private static void AssertNearestRoot(Int128 square, Fix root)
    {
        // The nearest root r satisfies (r - 1/2)² <= square < (r + 1/2)². Multiplying by 4 keeps
        // this in whole numbers; for r = 0 the lower bound must be 0, as (-1)² would rule out a
        // square of 0.
        Int128 twice = 2L * root.Raw;
        Assert.InRange(4 * square, root.Raw == 0 ? 0 : (twice - 1) * (twice - 1), (twice + 1) * (twice + 1) - 1);
    }
}
