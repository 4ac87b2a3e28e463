namespace Carrom.Game.Physics;

/// <summary>Roots, limits and trigonometry for <see cref="Fix"/>; angles are in degrees.</summary>
public static class FixMath
{
    private const int SineStepsPerQuadrant = 360;
    private const int SineStepBits = Fix.FractionBits - 2;
    private const int RawSineStep = 1 << SineStepBits;
    private const int ArcTangentSteps = 18;

    // No entry lies near a rounding boundary, so the machine's last digit of a sine cannot change the tables.
    private static readonly int[] Sines =
        [.. Enumerable.Range(0, SineStepsPerQuadrant + 1).Select(step => RoundToRaw(Math.Sin(double.DegreesToRadians(step / 4.0))))];

    private static readonly int[] ArcTangents =
        [.. Enumerable.Range(0, ArcTangentSteps).Select(step => RoundToRaw(double.RadiansToDegrees(Math.Atan(1.0 / (1 << step)))))];

    public static Fix Abs(Fix value) => value.Raw < 0 ? -value : value;

    public static Fix Min(Fix a, Fix b) => a.Raw < b.Raw ? a : b;

    public static Fix Max(Fix a, Fix b) => a.Raw > b.Raw ? a : b;

    public static Fix Clamp(Fix value, Fix min, Fix max) => Min(Max(value, min), max);

    public static Fix Sqrt(Fix value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value.Raw, nameof(value));
        return RoundedRoot((ulong)value.Raw << Fix.FractionBits);
    }

    public static Fix Cos(Fix degrees)
    {
        var angle = Math.Abs((long)degrees.Raw);
        var step = (int)(angle >> SineStepBits);
        var part = angle & (RawSineStep - 1);
        var blended = CosineAt(step) * (RawSineStep - part) + CosineAt(step + 1) * part;
        return Fix.FromRaw((int)((blended + RawSineStep / 2) >> SineStepBits));
    }

    public static Fix Sin(Fix degrees) => Cos(degrees - 90);

    /// <summary>The angle of (x, y), found by turning the vector onto the x axis in ever smaller steps.</summary>
    public static Fix Atan2(Fix y, Fix x)
    {
        if (x.Raw < 0 && y.Raw == 0)
            return 180;

        var (along, across, angle) = (x.Raw, y.Raw) switch
        {
            ( < 0, < 0) => (-y.Raw, x.Raw, -90 * Fix.RawOne),
            ( < 0, _) => (y.Raw, -x.Raw, 90 * Fix.RawOne),
            _ => (x.Raw, y.Raw, 0),
        };
        for (var step = 0; step < ArcTangentSteps && across != 0; step++)
        {
            var turn = across > 0 ? 1 : -1;
            (along, across) = (along + turn * (across >> step), across - turn * (along >> step));
            angle += turn * ArcTangents[step];
        }

        return Fix.FromRaw(angle);
    }

    public static Fix Asin(Fix value) => Atan2(value, Sqrt((Fix.One + value) * (Fix.One - value)));

    /// <summary>The number whose raw value is the root of <paramref name="square"/>, rounded half up.</summary>
    internal static Fix RoundedRoot(ulong square)
    {
        // The floating-point root is only a first guess, at most one too large: integers decide the result.
        var root = (ulong)(long)Math.Sqrt(square);
        if (root * root > square)
            root--;
        if (square - root * root > root)
            root++;
        return Fix.FromRaw((int)root);
    }

    private static int CosineAt(int step) => (step % (4 * SineStepsPerQuadrant)) switch
    {
        var i and < SineStepsPerQuadrant => Sines[SineStepsPerQuadrant - i],
        var i and < 2 * SineStepsPerQuadrant => -Sines[i - SineStepsPerQuadrant],
        var i and < 3 * SineStepsPerQuadrant => -Sines[3 * SineStepsPerQuadrant - i],
        var i => Sines[i - 3 * SineStepsPerQuadrant],
    };

    private static int RoundToRaw(double value) => (int)Math.Round(value * Fix.RawOne);
}
