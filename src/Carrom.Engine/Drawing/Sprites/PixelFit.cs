using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Makes textures of a sprite at its exact size in pixels: copying one is sharper and many times faster than sampling.</summary>
internal static class PixelFit
{
    // A graphics card samples for free, so there a fitted copy is only worth making for the sharpness of small art.
    private const float MostPixelsOnGpu = 512 * 512;

    // Without one, a picture that is sampled instead costs about 5 ms a million pixels on one core, every frame: a backdrop of a
    // window 2160 pixels wide then takes longer than a frame has. A fitted copy of the whole screen of a window 4096 pixels tall
    // holds 37 MB, and is copied in a few milliseconds on the drawing threads.
    private const float MostPixelsOnRaster = 4096 * 4096;
    private const float MostPixelsToSupersample = 320 * 320;

    // Ahead of the frame each thread copies whole textures, so a larger one would hold the others up: the frame copies it in
    // bands on all of them, which is quicker from a few hundred thousand pixels on.
    private const float MostPixelsAhead = 512 * 512;
    private const float RoundingSlack = 0.02f;
    private const int FittedLevel = -1;

    /// <summary>The texture of an upright sprite; null if it would be too large, or if it is left to the frame.</summary>
    /// <param name="crew">Shares the copying of a large new texture; null copies it on the calling thread.</param>
    /// <param name="isAhead">
    /// The calling thread draws ahead of the frame, beside others: a very large new texture is left to the frame, which shares it
    /// out, and only the picture that it is copied from is decoded here.
    /// </param>
    public static Texture? TextureFor(Sprite sprite, SpriteLayout layout, Matrix3x2 toDevice, bool isOnGpu, DrawingCrew? crew = null, bool isAhead = false)
    {
        if (KeyFor(sprite, layout, toDevice, isOnGpu) is not { } key)
        {
            return null;
        }

        if (TextureCache.Shared.Find(key) is { } fitted)
        {
            return fitted;
        }

        var size = Vector2.Abs(key.Pixels);
        if (isAhead && size.X * size.Y > MostPixelsAhead)
        {
            _ = layout.TextureOf(sprite, size / layout.Size);
            return null;
        }

        return Fit(sprite, key, crew);
    }

    /// <summary>The texture that <see cref="TextureFor"/> would give, if it is at hand; null where it would have to be made.</summary>
    public static Texture? Find(Sprite sprite, SpriteLayout layout, Matrix3x2 toDevice) =>
        KeyFor(sprite, layout, toDevice, isOnGpu: false) is { } key ? TextureCache.Shared.Find(key) : null;

    /// <summary>The whole pixel at which a fitted texture's top left corner goes.</summary>
    public static Vector2 Corner(Texture fitted, Vector2 deviceCentre) =>
        Vector2.Round(deviceCentre - (fitted.Size / 2f) + new Vector2(RoundingSlack));

    private static TextureKey? KeyFor(Sprite sprite, SpriteLayout layout, Matrix3x2 toDevice, bool isOnGpu)
    {
        // Rounding up keeps gaps from opening between neighbours, and the size from changing as the sprite moves.
        var span = layout.Size * new Vector2(toDevice.M11, toDevice.M22);
        var size = Vector2.Round(Vector2.Abs(span) - new Vector2(RoundingSlack), MidpointRounding.ToPositiveInfinity);
        return size.X * size.Y < 1f || size.X * size.Y > (isOnGpu ? MostPixelsOnGpu : MostPixelsOnRaster)
            ? null
            : new TextureKey(sprite.Hash, FittedLevel, Vector2.CopySign(size, span), layout);
    }

    private static Texture Fit(Sprite sprite, TextureKey key, DrawingCrew? crew)
    {
        var (layout, size) = (key.Layout, Vector2.Abs(key.Pixels));
        var source = layout.TextureOf(sprite, size / layout.Size);
        if (layout.IsStretched && key.Pixels == source.Size)
        {
            return source;
        }

        // Resampling at nearly the same size blurs; going through twice the size from a finer level does not.
        var finer = size.X * size.Y <= MostPixelsToSupersample ? layout.TextureOf(sprite, 2f * size / layout.Size) : source;
        if (finer == source)
        {
            return TextureCache.Shared.Add(key, Resample(sprite, source, layout, key.Pixels, crew));
        }

        using var doubled = Resample(sprite, finer, layout, 2f * key.Pixels, crew);
        return TextureCache.Shared.Add(key, doubled.Halved());
    }

    private static Texture Resample(Sprite sprite, Texture source, SpriteLayout layout, Vector2 pixels, DrawingCrew? crew) =>
        Texture.Paint(
            Vector2.Abs(pixels),
            source.IsOpaque && !layout.HasClearSurround,
            canvas =>
            {
                using var paint = new SKPaint();
                canvas.Translate(Vector2.Max(-pixels, Vector2.Zero).ToSkia());
                canvas.Scale((pixels / layout.Size).ToSkia());
                layout.Paint(canvas, sprite, source, paint);
            },
            crew);
}
