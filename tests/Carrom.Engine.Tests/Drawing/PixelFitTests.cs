using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed class PixelFitTests
{
    private static int _sprites;

    private static readonly Dictionary<string, SpriteLayout> Layouts = new()
    {
        ["stretched"] = new(new Vector2(700.3f, 455.6f)),
        ["sliced"] = new(new Vector2(700.3f, 455.6f)) { Border = new Edges(12f, 9f, 20f, 5f) },
        ["tiled"] = new(new Vector2(700.3f, 455.6f)) { IsTiled = true, DetailScale = 1.7f, Wrap = TextureWrap.Repeat },
        ["shifted away"] = new(new Vector2(700.3f, 455.6f)) { Offset = new Vector2(0.3f, 0.2f), Wrap = TextureWrap.Clear },
    };

    // A large new copy is painted in bands of rows on the drawing crew: not one byte may differ from a copy painted on one thread,
    // mirrored or not, where the bands meet and in the last, shorter band.
    [Theory]
    [InlineData("stretched", 2.1f)]
    [InlineData("stretched", -2.1f)]
    [InlineData("sliced", 3f)]
    [InlineData("tiled", 2.1f)]
    [InlineData("shifted away", 2.1f)]
    public void ACopyPaintedOnTheCrewIsTheOneThatOneThreadPaints(string layout, float scale)
    {
        using var crew = new DrawingCrew(threads: 3);
        using var lease = TextureCache.Shared.Lease();
        var toDevice = Matrix3x2.CreateScale(scale, -2.1f);

        var shared = PixelFit.TextureFor(Gradient(), Layouts[layout], toDevice, isOnGpu: false, crew);
        var alone = PixelFit.TextureFor(Gradient(), Layouts[layout], toDevice, isOnGpu: false);

        Assert.NotNull(shared);
        Assert.NotNull(alone);
        Assert.NotSame(shared, alone);
        Assert.Equal(Bytes(alone), Bytes(shared));
    }

    // Every pixel differs from its neighbours, in colour and in alpha, so that a sample taken a hair away shows. Each sprite is
    // told apart from the others, so that each copy is painted anew.
    private static Sprite Gradient()
    {
        using var bitmap = new SKBitmap(90, 70);
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 11), (byte)(y * 7), (byte)((x * y) + 3), (byte)(255 - (x * 2) - y)));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("gradient", new SpriteFile(new Vector2(45f, 35f), 2f, [png.ToArray()], new Guid(Interlocked.Increment(ref _sprites), 0, 0, new byte[8])));
    }

    private static byte[] Bytes(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        return bitmap.Bytes;
    }
}
