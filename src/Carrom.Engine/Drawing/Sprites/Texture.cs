using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Decoded pixels in the format that Skia copies fastest, shared by every game in the process.</summary>
internal sealed class Texture : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKShader?[] _shaders = new SKShader?[Enum.GetValues<TextureWrap>().Length];

    private Texture(SKBitmap bitmap)
    {
        // The image shares the pixels of an immutable bitmap instead of copying them.
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
        Size = new Vector2(bitmap.Width, bitmap.Height);
        Pixels = bitmap.GetPixels();
        IsOpaque = bitmap.AlphaType == SKAlphaType.Opaque;
        ByteCount = bitmap.ByteCount;
    }

    public SKImage Image { get; }

    /// <summary>The address of the rows, top first and without gaps.</summary>
    public nint Pixels { get; }

    public Vector2 Size { get; }

    public bool IsOpaque { get; }

    public int ByteCount { get; }

    /// <summary>When the cache last handed this out.</summary>
    public long LastUse { get; set; }

    public static Texture Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new ContentException("A sprite's picture cannot be decoded.");
        using var bitmap = NewBitmap(new Vector2(codec.Info.Width, codec.Info.Height), codec.Info.IsOpaque);
        codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        return new Texture(bitmap);
    }

    public static Texture Paint(Vector2 size, bool isOpaque, Action<SKCanvas> paint)
    {
        using var bitmap = NewBitmap(size, isOpaque);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        return new Texture(bitmap);
    }

    public Texture Halved()
    {
        var size = Vector2.Round(Size / 2f, MidpointRounding.AwayFromZero);
        return Paint(size, IsOpaque, canvas => canvas.DrawImage(Image, SKRect.Create(size.X, size.Y), Smooth));
    }

    /// <summary>The picture laid upright over the unit square, y up.</summary>
    public SKShader Shader(TextureWrap wrap)
    {
        var mode = wrap switch
        {
            TextureWrap.Repeat => SKShaderTileMode.Repeat,
            TextureWrap.Clamp => SKShaderTileMode.Clamp,
            _ => SKShaderTileMode.Decal,
        };
        var toUnitSquare = SKMatrix.CreateScaleTranslation(1f / Size.X, -1f / Size.Y, 0f, 1f);
        lock (_shaders)
        {
            return _shaders[(int)wrap] ??= Image.ToShader(mode, mode, Smooth, toUnitSquare);
        }
    }

    public void Dispose()
    {
        Array.ForEach(_shaders, static shader => shader?.Dispose());
        Image.Dispose();
    }

    private static SKBitmap NewBitmap(Vector2 size, bool isOpaque) =>
        new((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
}
