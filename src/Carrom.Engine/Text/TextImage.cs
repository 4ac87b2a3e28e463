using SkiaSharp;

namespace Carrom.Engine;

/// <summary>A string drawn into a PNG file of its own.</summary>
public sealed record TextImage(int Width, int Height, byte[] Png)
{
    /// <summary>Wraps and shrinks text into a box of pixels; the text sets a side that is zero. Safe on any thread.</summary>
    /// <returns>Null if the picture would have no pixels.</returns>
    public static TextImage? Render(
        string text, FontFace font, FontWeight weight, float fontSize, Color color, TextAlignment align, int width, int height)
    {
        var shaped = new ShapedText(text, font[weight]);
        var format = new TextFormat(new Vector2(width, height), fontSize, align, Wrap: true, ShrinkToFit: true);
        var needed = new TextLayout(shaped, format).Size;
        width = width > 0 ? width : (int)MathF.Ceiling(needed.X);
        height = height > 0 ? height : (int)MathF.Ceiling(needed.Y);

        var layout = new TextLayout(shaped, format with { Box = new Vector2(width, height) });
        using var image = TextPainter.Paint(layout, new TextInk(color), 1f, SKRectI.Create(width, height));
        using var png = image?.Encode();
        return png is null ? null : new TextImage(width, height, png.ToArray());
    }
}
