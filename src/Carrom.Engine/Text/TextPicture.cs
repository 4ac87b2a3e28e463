using SkiaSharp;

namespace Carrom.Engine;

/// <summary>A label's text painted at the size it has on the screen, so that a frame only has to copy pixels.</summary>
internal sealed class TextPicture : IDisposable
{
    // While a label is being scaled its picture is stretched, up to this much, and painted anew once it comes to rest.
    private const float MostStretch = 1.3f;
    private const float ScaleTolerance = 0.002f;
    private const float LargestScale = 8f;

    private SKImage? _image;
    private SKPaint? _paint;
    private TextLayout? _layout;
    private TextInk _ink;
    private SKRectI _pixels;
    private float _scale;
    private (int Frame, float Scale) _lastDrawn = (int.MinValue, 0f);

    /// <summary>Draws on a canvas whose y points up, with the text's box hanging from <paramref name="topLeft"/>.</summary>
    public void Draw(SKCanvas canvas, TextLayout layout, TextInk ink, Vector2 topLeft, float alpha)
    {
        var matrix = canvas.TotalMatrix;
        float scale = Math.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());
        bool isScaling = NoteScale(Math.Min(scale, LargestScale));

        // Text off the screen or masked away is not painted until it comes into view.
        var reach = TextPainter.Bounds(layout, ink, scale: 1f);
        if (canvas.QuickReject(new SKRect(topLeft.X + reach.Left, topLeft.Y - reach.Bottom, topLeft.X + reach.Right, topLeft.Y - reach.Top)))
        {
            return;
        }

        Refresh(layout, ink, Math.Min(scale, LargestScale), isScaling);
        if (_image is null)
        {
            return;
        }

        _paint ??= new SKPaint();
        _paint.ColorF = new SKColorF(1f, 1f, 1f, alpha);
        canvas.Save();
        bool isPixelForPixel = matrix is { SkewX: 0f, SkewY: 0f } && IsNear(matrix.ScaleX, _scale) && IsNear(-matrix.ScaleY, _scale);
        if (isPixelForPixel)
        {
            var corner = matrix.MapPoint(topLeft.X, topLeft.Y);
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(corner.X), MathF.Round(corner.Y)));
        }
        else
        {
            canvas.Translate(topLeft.X, topLeft.Y);
            canvas.Scale(1f / _scale, -1f / _scale);
        }

        var sampling = new SKSamplingOptions(isPixelForPixel ? SKFilterMode.Nearest : SKFilterMode.Linear);
        canvas.DrawImage(_image, _pixels.Left, _pixels.Top, sampling, _paint);
        canvas.Restore();
    }

    /// <summary>Gives the pixels back; the next draw paints them again.</summary>
    public void Dispose()
    {
        _image?.Dispose();
        _paint?.Dispose();
        (_image, _paint, _layout) = (null, null, null);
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
        _image?.Dispose();
        _image = TextPainter.Paint(layout, ink, _scale, _pixels);
    }
}
