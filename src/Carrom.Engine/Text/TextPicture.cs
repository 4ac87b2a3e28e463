using SkiaSharp;

namespace Carrom.Engine;

/// <summary>A label's text painted at the size it has on the screen, so that a frame only has to copy pixels.</summary>
internal sealed class TextPicture : IDisposable
{
    // While a label is being scaled its picture is stretched, up to this much, and painted anew once it comes to rest.
    private const float MostStretch = 1.3f;
    private const float ScaleTolerance = 0.002f;
    private const float LargestScale = 8f;

    private Texture? _texture;
    private SKPaint? _paint;
    private TextLayout? _layout;
    private TextInk _ink;
    private SKRectI _pixels;
    private float _scale;
    private (int Frame, float Scale) _lastDrawn = (int.MinValue, 0f);
    private bool _isScaling;

    /// <summary>Draws in a graphic's local units, whose y points up, with the text's box hanging from <paramref name="topLeft"/>.</summary>
    public void Draw(DrawContext context, TextLayout layout, TextInk ink, Vector2 topLeft, float alpha)
    {
        var matrix = context.LocalToDevice.ToSkia();
        float scale = Math.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
        _isScaling = context.IsRepeat ? _isScaling : NoteScale(Math.Min(scale, LargestScale));
        bool isScaling = _isScaling;

        // Text off the screen or masked away is not painted until it comes into view.
        var reach = TextPainter.Bounds(layout, ink, scale: 1f);
        if (!context.IsVisible(new SKRect(topLeft.X + reach.Left, topLeft.Y - reach.Bottom, topLeft.X + reach.Right, topLeft.Y - reach.Top)))
        {
            return;
        }

        Refresh(layout, ink, Math.Min(scale, LargestScale), isScaling);
        if (_texture is null)
        {
            return;
        }

        bool isPixelForPixel = matrix is { SkewX: 0f, SkewY: 0f } && IsNear(matrix.ScaleX, _scale) && IsNear(-matrix.ScaleY, _scale);
        var corner = matrix.MapPoint(topLeft.X, topLeft.Y);
        var origin = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));

        // Whole text is copied as Skia would copy it, by the engine's own loop without a graphics card.
        if (isPixelForPixel && alpha >= 1f && context.TryLay(_texture, origin + new Vector2(_pixels.Left, _pixels.Top)))
        {
            return;
        }

        // Otherwise it is Skia's own drawing of the picture, faded or stretched, and drawn in bands as the pictures are.
        var sampling = new SKSamplingOptions(isPixelForPixel ? SKFilterMode.Nearest : SKFilterMode.Linear);
        var at = new TextPlace(
            isPixelForPixel ? SKMatrix.CreateTranslation(origin.X, origin.Y) : matrix,
            isPixelForPixel ? null : (topLeft, 1f / _scale),
            new Vector2(_pixels.Left, _pixels.Top),
            alpha,
            sampling);
        if (context.TryPaintText(_texture, at))
        {
            return;
        }

        context.FlushWaiting();
        var canvas = context.Canvas;
        _paint ??= new SKPaint();
        canvas.Save();
        at.Draw(canvas, _texture.Image, _paint);
        canvas.Restore();
    }

    /// <summary>Gives the pixels back; the next draw paints them again.</summary>
    public void Dispose()
    {
        _texture?.Dispose();
        _paint?.Dispose();
        (_texture, _paint, _layout) = (null, null, null);
    }

    private static bool IsNear(float scale, float other) => Math.Abs(scale - other) <= ScaleTolerance * other;

    // Whether the scale has changed since the frame before, which tells a label that is being scaled from one at rest.
    private bool NoteScale(float scale)
    {
        bool isScaling = _lastDrawn.Frame == Clock.FrameCount - 1 && scale != _lastDrawn.Scale;
        _lastDrawn = (Clock.FrameCount, scale);
        return isScaling;
    }

    private void Refresh(TextLayout layout, TextInk ink, float scale, bool isScaling)
    {
        if (layout == _layout && ink == _ink && (isScaling ? scale <= _scale * MostStretch : IsNear(scale, _scale)))
        {
            return;
        }

        // What pops up from nothing is painted once, at the design size, instead of at every size on its way there.
        (_layout, _ink, _scale) = (layout, ink, isScaling ? Math.Max(scale, 1f) : scale);
        _pixels = TextPainter.Bounds(layout, ink, _scale);
        _texture?.Dispose();
        _texture = TextPainter.PaintTexture(layout, ink, _scale, _pixels);
    }
}
