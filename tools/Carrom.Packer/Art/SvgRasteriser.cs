using SkiaSharp;
using Svg.Skia;

namespace Carrom.Packer;

/// <summary>Turns an SVG document into a sprite's pictures, at twice the design size and at the design size.</summary>
internal static class SvgRasteriser
{
    private const int Density = 2;

    private static readonly SKPngEncoderOptions Png = new(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 3);

    public static SpriteFile Rasterise(string document, Vector2 size)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new ContentException("The drawing cannot be read.");
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        using var fine = new SKBitmap(width * Density, height * Density, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(fine))
        {
            canvas.Clear();
            canvas.Scale(fine.Width / size.X, fine.Height / size.Y);
            canvas.DrawPicture(picture);
        }

        // Averaging is far quicker than running the filters again, and leaves no hairlines where shapes meet.
        using var coarse = fine.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return new SpriteFile(size, Density, [Encode(fine), Encode(coarse)]);
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        // A picture stored without alpha is known to be opaque when it is decoded, and is then copied instead of blended.
        using var pixels = bitmap.PeekPixels();
        using var stored = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var encoded = stored.Encode(Png) ?? throw new ContentException("The picture cannot be encoded.");
        return encoded.ToArray();
    }
}
