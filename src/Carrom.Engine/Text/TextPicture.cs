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
    private SKRectI _pixels;

    // The picture that the label shows: chosen at every frame that shows the label, whether the frame draws it or passes it
    // over, from the scale it had at the frame before; painted only once it comes into view.
    private Shown _shown;
    private Shown _painted;
    private (int Frame, float Scale) _step = (int.MinValue, 0f);
    private (int Frame, float Scale) _stepBefore = (int.MinValue, 0f);

    /// <summary>
    /// Takes the frame's layout, ink and place before anything is drawn: the picture follows the label's scale from frame to
    /// frame, never whether or when the label was drawn, and the same frame drawn again shows the same picture.
    /// </summary>
    public void Step(TextLayout layout, TextInk ink, Matrix3x2 localToDevice)
    {
        float scale = Math.Min(ScaleOf(localToDevice.ToSkia()), LargestScale);
        int frame = Clock.FrameCount;
        _stepBefore = _step.Frame == frame ? _stepBefore : _step;
        _step = (frame, scale);
        bool isScaling = _stepBefore.Frame == frame - 1 && scale != _stepBefore.Scale;
        if (layout == _shown.Layout && ink == _shown.Ink && (isScaling ? scale <= _shown.Scale * MostStretch : IsNear(scale, _shown.Scale)))
        {
            return;
        }

        // What pops up from nothing is painted once, at the design size, instead of at every size on its way there.
        _shown = new Shown(layout, ink, isScaling ? Math.Max(scale, 1f) : scale);
    }

    /// <summary>Draws in a graphic's local units, whose y points up, with the text's box hanging from <paramref name="topLeft"/>.</summary>
    public void Draw(DrawContext context, TextLayout layout, TextInk ink, Vector2 topLeft, float alpha)
    {
        // The renderer steps every label that it shows before it draws any; one changed since, by a graphic that runs the
        // game's code as it draws, takes its step now.
        if (layout != _shown.Layout || ink != _shown.Ink || _step.Frame != Clock.FrameCount)
        {
            Step(layout, ink, context.LocalToDevice);
        }

        // Text off the screen or masked away is not painted until it comes into view.
        var reach = TextPainter.Bounds(layout, ink, scale: 1f);
        if (!context.IsVisible(new SKRect(topLeft.X + reach.Left, topLeft.Y - reach.Bottom, topLeft.X + reach.Right, topLeft.Y - reach.Top)))
        {
            return;
        }

        Paint();
        if (_texture is null)
        {
            return;
        }

        var matrix = context.LocalToDevice.ToSkia();
        float scale = _shown.Scale;
        bool isPixelForPixel = matrix is { SkewX: 0f, SkewY: 0f } && IsNear(matrix.ScaleX, scale) && IsNear(-matrix.ScaleY, scale);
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
            isPixelForPixel ? null : (topLeft, 1f / scale),
            new Vector2(_pixels.Left, _pixels.Top),
            alpha,
            sampling);
        if (context.TryPaintText(_texture, at))
        {
            return;
        }

        var canvas = context.TakeCanvas();
        _paint ??= new SKPaint();
        canvas.Save();
        canvas.DrawText(at, _texture.Image, _paint);
        canvas.Restore();
    }

    /// <summary>Gives the pixels back; the next frame chooses and paints them again.</summary>
    public void Dispose()
    {
        _texture?.Dispose();
        _paint?.Dispose();
        (_texture, _paint, _shown, _painted) = (null, null, default, default);
    }

    // How many device pixels a local unit covers along the axis that is stretched most.
    private static float ScaleOf(SKMatrix matrix) =>
        Math.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    private static bool IsNear(float scale, float other) => Math.Abs(scale - other) <= ScaleTolerance * other;

    private void Paint()
    {
        if (_painted == _shown || _shown.Layout is not { } layout)
        {
            return;
        }

        _pixels = TextPainter.Bounds(layout, _shown.Ink, _shown.Scale);
        _texture?.Dispose();
        _texture = TextPainter.PaintTexture(layout, _shown.Ink, _shown.Scale, _pixels);
        _painted = _shown;
    }

    private readonly record struct Shown(TextLayout? Layout, TextInk Ink, float Scale);
}
