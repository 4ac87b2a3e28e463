/*
 * Holds a colour as four floats, with multiplying and blending by channel and a reader for hex
 * text. KeyCurve uses Lerp to glide between colour keys. Parse goes through FromBytes, which maps
 * 0 to 255 onto 0 to 1.
 */
using System.Globalization;

namespace Carrom.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        // The short forms double each digit, so "#f80" becomes "ff8800".
        string digits = text.Length is 4 or 5 ? string.Concat(text.Skip(1).Select(digit => new string(digit, 2))) : text.TrimStart('#');
        // Six digits are padded with "ff" for an opaque alpha: "ffb23e" is read as "ffb23eff".
        if (!text.StartsWith('#') || digits.Length is not (6 or 8)
            || !uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgba))
        {
            throw new FormatException($"\"{text}\" is not a colour such as #ffb23e.");
        }

        // Red is the top byte; each cast drops the higher bits that the shift leaves.
        return FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
