using SkiaSharp;

namespace Carrom.Engine.Tests;

/// <summary>A canvas in a bare game, small sprites to put on it, and pictures of the result.</summary>
public sealed class DrawingRig : IDisposable
{
    public DrawingRig() => Sheet = new Node("Canvas").Add<Canvas>().Node;

    public EngineRig Engine { get; } = new(host => host with { SortingLayers = [Canvas.DefaultLayer, "Front"] });

    public Node Sheet { get; }

    /// <summary>The scene drawn whole on a surface of its own, from nothing, as a window of that size and scale draws it.</summary>
    public static SKBitmap DrawAfresh(SKImageInfo window, float scale)
    {
        var bitmap = new SKBitmap(window);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        surface.Canvas.Scale(scale);
        Renderer.Draw(surface.Canvas);
        return bitmap;
    }

    /// <summary>Forty units square: red and lime above, blue and white below.</summary>
    public static Sprite Quarters(Edges border = default)
    {
        using var bitmap = new SKBitmap(80, 80);
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White];
        for (int i = 0; i < colors.Length; i++)
        {
            bitmap.Erase(colors[i], SKRectI.Create(i % 2 * 40, i / 2 * 40, 40, 40));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("quarters", new SpriteFile(new Vector2(40f), 2f, [png.ToArray()]) { Border = border, PixelsPerUnit = 20f });
    }

    /// <summary>Forty units square: bright wedges out to the middle of each side, clear between them and past the circle that touches the sides.</summary>
    public static Sprite Rays()
    {
        using var bitmap = new SKBitmap(80, 80);
        bitmap.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(255, 230, 120, 200), IsAntialias = true })
        {
            for (int wedge = 0; wedge < 8; wedge++)
            {
                canvas.DrawArc(SKRect.Create(0f, 0f, 80f, 80f), (wedge * 45f) - 12f, 24f, useCenter: true, paint);
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("rays", new SpriteFile(new Vector2(40f), 2f, [png.ToArray()]) { PixelsPerUnit = 20f });
    }

    /// <param name="skiaOnly">Hides the surface's memory from the engine, as a graphics card does.</param>
    public static SKBitmap Picture(float scale = 1f, bool skiaOnly = false)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        using var bare = new SKCanvas(bitmap);
        var canvas = skiaOnly ? bare : surface.Canvas;
        canvas.Scale(scale);
        Renderer.Draw(canvas);
        return bitmap;
    }

    /// <summary>The colour as "#rgb" at a point of the canvas.</summary>
    public static string ColorAt(SKBitmap picture, float x, float y)
    {
        float scale = picture.Width / (float)Screen.Width;
        var color = picture.GetPixel((int)((picture.Width / 2f) + (x * scale)), (int)((picture.Height / 2f) - (y * scale)));
        return $"#{color.Red >> 4:x}{color.Green >> 4:x}{color.Blue >> 4:x}";
    }

    public static string ColorsAt(SKBitmap picture, params (float X, float Y)[] points) =>
        string.Join(' ', points.Select(point => ColorAt(picture, point.X, point.Y)));

    public T Add<T>(float size = 100f, Node? parent = null)
        where T : Component, new() => new Node(typeof(T).Name, parent ?? Sheet) { Size = new Vector2(size) }.Add<T>();

    public void Dispose() => Engine.Dispose();
}
