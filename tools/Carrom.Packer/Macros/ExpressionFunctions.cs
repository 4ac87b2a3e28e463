/*
 * Carries out the calls that Expression meets. Arguments arrive as texts that are already
 * evaluated, and each function reads them as numbers or colours as it needs. Results go back as
 * texts too, through Text for numbers and Hex for colours.
 */
using static Carrom.Packer.Expression;

namespace Carrom.Packer;

/// <summary>The functions that content expressions can call. Angles are degrees.</summary>
internal static class ExpressionFunctions
{
    /// <summary>
    /// Matches name and number of arguments together, so a wrong count fails like an unknown name.
    /// Pick counts from zero and wraps round: index 4 of three choices takes the second, as 4 % 3
    /// is 1.
    /// </summary>
    public static string Call(string name, List<string> arguments) => (name, arguments) switch
    {
        ("sin", [var angle]) => Text(double.SinPi(Number(angle) / 180)),
        ("cos", [var angle]) => Text(double.CosPi(Number(angle) / 180)),
        ("sqrt", [var x]) => Text(Math.Sqrt(Number(x))),
        ("abs", [var x]) => Text(Math.Abs(Number(x))),
        ("floor", [var x]) => Text(Math.Floor(Number(x))),
        ("min", _) => Text(arguments.Min(Number)),
        ("max", _) => Text(arguments.Max(Number)),
        ("noise", [var seed]) => Text(Noise(Number(seed))),
        ("pad", [var text, var width]) => text.PadLeft((int)Number(width), '0'),
        ("pick", [var index, _, ..]) => arguments[1 + ((int)Number(index) % (arguments.Count - 1))],
        ("mix", [var from, var to, var t]) => Hex(Color.Lerp(Color.Parse(from), Color.Parse(to), (float)Number(t))),
        ("alpha", [var color, var alpha]) => Hex(Color.Parse(color).WithAlpha((float)Number(alpha))),
        ("star", [var points, var outer, var inner]) => Star((int)Number(points), Number(outer), Number(inner)),
        _ => throw new ContentException($"There is no function {name} of {arguments.Count} arguments."),
    };

    // Scatters neighbouring seeds over 0..1, the same on every machine.
    private static double Noise(double seed)
    {
        // Scaling by 1000 lets fractions of a seed count: 0.5 becomes 500. The products are meant
        // to wrap around at 32 bits.
        uint bits = (uint)(long)(seed * 1000) * 0x9E3779B1;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        // The divisor is 2 to the power of 32, one more than the largest value, so the quotient
        // stays below 1.
        return (bits ^ (bits >> 13)) / (uint.MaxValue + 1.0);
    }

    private static string Hex(Color color)
    {
        // Alpha is written only if the colour is not opaque: red gives "#ff0000", and red at half
        // alpha "#ff000080".
        float[] channels = color.A < 1f ? [color.R, color.G, color.B, color.A] : [color.R, color.G, color.B];
        return "#" + Convert.ToHexStringLower([.. channels.Select(channel => (byte)MathF.Round(channel * 255))]);
    }

    // The path of a star around the origin, one point straight up.
    private static string Star(int points, double outer, double inner)
    {
        // Outer and inner corners take turns, so there are two for each point.
        var corners = Enumerable.Range(0, points * 2).Select(i =>
        {
            // The angle is in half turns, clockwise from the top, since y grows downwards in SVG.
            // With 4 points and radii 10 and 5 the path starts "M0 -10L3.535534 -3.535534".
            var (sin, cos) = double.SinCosPi((double)i / points);
            double radius = i % 2 == 0 ? outer : inner;
            return $"{Text(radius * sin)} {Text(-radius * cos)}";
        });
        return $"M{string.Join('L', corners)}Z";
    }
}
