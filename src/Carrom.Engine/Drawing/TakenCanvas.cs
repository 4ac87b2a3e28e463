using System.Diagnostics;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Skia's canvas as a graphic takes it with <see cref="DrawContext.TakeCanvas"/>: in the node's local coordinates, y up, with
/// what waited laid down first. It holds for that graphic's turn only. Kept and drawn on later, during another graphic's turn
/// or after the frame, it would land behind what waits by then, so a debug build throws there; take it again at each
/// drawing. Its clip has hard edges: a soft one would be cut again where the frame is drawn only in the parts that changed.
/// </summary>
public readonly struct TakenCanvas
{
    private readonly SKCanvas _canvas;

#if DEBUG
    private readonly DrawContext? _context;
    private readonly int _turn;

    internal TakenCanvas(SKCanvas canvas, DrawContext context) => (_canvas, _context, _turn) = (canvas, context, context.Turn);
#else
    internal TakenCanvas(SKCanvas canvas) => _canvas = canvas;
#endif

    /// <summary>Takes local coordinates to the surface's pixels.</summary>
    public SKMatrix TotalMatrix => Canvas.TotalMatrix;

    private SKCanvas Canvas
    {
        get
        {
            CheckTurn();
            return _canvas;
        }
    }

    public int Save() => Canvas.Save();

    public void Restore() => Canvas.Restore();

    public void Translate(float dx, float dy) => Canvas.Translate(dx, dy);

    public void Scale(float sx, float sy) => Canvas.Scale(sx, sy);

    public void RotateDegrees(float degrees) => Canvas.RotateDegrees(degrees);

    public void Concat(in SKMatrix matrix) => Canvas.Concat(in matrix);

    public void SetMatrix(in SKMatrix matrix) => Canvas.SetMatrix(in matrix);

    public void ClipRect(SKRect rect) => Canvas.ClipRect(rect, antialias: false);

    public void DrawRect(SKRect rect, SKPaint paint) => Canvas.DrawRect(rect, paint);

    public void DrawRoundRect(SKRect rect, float rx, float ry, SKPaint paint) => Canvas.DrawRoundRect(rect, rx, ry, paint);

    public void DrawCircle(float cx, float cy, float radius, SKPaint paint) => Canvas.DrawCircle(cx, cy, radius, paint);

    public void DrawLine(float x0, float y0, float x1, float y1, SKPaint paint) => Canvas.DrawLine(x0, y0, x1, y1, paint);

    public void DrawPath(SKPath path, SKPaint paint) => Canvas.DrawPath(path, paint);

    public void DrawImage(SKImage image, float x, float y, SKSamplingOptions sampling, SKPaint? paint = null) =>
        Canvas.DrawImage(image, x, y, sampling, paint);

    public void DrawImage(SKImage image, SKRect dest, SKSamplingOptions sampling, SKPaint? paint = null) =>
        Canvas.DrawImage(image, dest, sampling, paint);

    public void DrawVertices(SKVertices vertices, SKBlendMode mode, SKPaint paint) => Canvas.DrawVertices(vertices, mode, paint);

    /// <summary>Draws a text's picture as a label places it.</summary>
    internal void DrawText(TextPlace at, SKImage image, SKPaint paint) => at.Draw(Canvas, image, paint);

    [Conditional("DEBUG")]
    private void CheckTurn()
    {
#if DEBUG
        if (_context is null || _context.Turn != _turn)
        {
            throw new InvalidOperationException(
                "A canvas was drawn on after the turn of the graphic that took it, where it lands behind what waits by then; take it again with DrawContext.TakeCanvas() in each Draw.");
        }
#endif
    }
}
