using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Draws an upright sprite by copying a texture made to its exact size in pixels: sharp, and many times faster than sampling.</summary>
internal static class PixelFit
{
    // A graphics card samples for free, so there a fitted copy is only worth making for the sharpness of small art.
    private const float MostPixelsOnGpu = 512 * 512;
    private const float MostPixelsOnRaster = 2048 * 2048;
    private const float MostPixelsToSharpen = 256 * 256;
    private const float RoundingSlack = 0.02f;
    private const int FittedLevel = -1;

    private static readonly SKSamplingOptions Sharp = new(SKCubicResampler.CatmullRom);

    /// <summary>Draws nothing and answers false if the sprite is turned or too large.</summary>
    public static bool TryDraw(DrawContext context, Sprite sprite, Vector2 centre, SpriteLayout layout, SKPaint paint)
    {
        var toDevice = context.LocalToDevice;
        var span = layout.Size * new Vector2(toDevice.M11, -toDevice.M22);

        // Rounding up keeps gaps from opening between neighbours, and the size from changing as the sprite moves.
        var size = Vector2.Max(Vector2.Round(Vector2.Abs(span) - new Vector2(RoundingSlack), MidpointRounding.ToPositiveInfinity), Vector2.One);
        if (!context.IsUpright || size.X * size.Y > (context.IsOnGpu ? MostPixelsOnGpu : MostPixelsOnRaster))
        {
            return false;
        }

        var key = new TextureKey(sprite.Hash, FittedLevel, Vector2.CopySign(size, span), layout);
        var texture = TextureCache.Shared.Find(key) ?? Fit(sprite, key);
        var corner = Vector2.Round(Vector2.Transform(centre, toDevice) - (size / 2f) + new Vector2(RoundingSlack));
        context.Canvas.ResetMatrix();
        context.Canvas.DrawImage(texture.Image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        return true;
    }

    private static Texture Fit(Sprite sprite, TextureKey key)
    {
        var source = key.Layout.TextureOf(sprite, Vector2.Abs(key.Pixels) / key.Layout.Size);
        return key.Layout.IsStretched && key.Pixels == source.Size ? source : TextureCache.Shared.Add(key, Resample(sprite, source, key));
    }

    private static Texture Resample(Sprite sprite, Texture source, TextureKey key)
    {
        var (size, layout) = (Vector2.Abs(key.Pixels), key.Layout);
        return Texture.Paint(size, source.IsOpaque && layout.CoversItsRect, canvas =>
        {
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            canvas.Translate(Vector2.Max(-key.Pixels, Vector2.Zero).ToSkia());
            canvas.Scale((key.Pixels / layout.Size).ToSkia());
            layout.Paint(canvas, sprite, source, size.X * size.Y <= MostPixelsToSharpen ? Sharp : Texture.Smooth, paint);
        });
    }
}
