using SkiaSharp;

namespace Carrom.Engine;

/// <summary>A canvas of Skia's on the surface's memory, for one thread at a time, and the paint it draws with.</summary>
internal sealed unsafe class BandPainter : IDisposable
{
    private readonly SKSurface _surface;

    // Asked for once: each time Skia is asked, it looks its canvas up under a lock of its own.
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint = new();
    private readonly (IntPtr Pixels, SKImageInfo Info, int RowBytes) _wrapped;

    public BandPainter(uint* pixels, SKImageInfo info, int rowBytes)
    {
        _wrapped = ((IntPtr)pixels, info, rowBytes);
        _surface = SKSurface.Create(info, (IntPtr)pixels, rowBytes)
            ?? throw new InvalidOperationException("Skia could not draw on the surface's memory.");
        _canvas = _surface.Canvas;
    }

    public bool Wraps(uint* pixels, SKImageInfo info, int rowBytes) => _wrapped == ((IntPtr)pixels, info, rowBytes);

    public void Paint(in RasterJob job, int top, int bottom)
    {
        var canvas = _canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(job.Area.Left, top, job.Area.Right, bottom));
        if (job.Text is { } text)
        {
            text.Draw(canvas, job.Texture!.Image, _paint);
        }
        else
        {
            canvas.SetMatrix(job.ToDevice.ToSkia());
            _paint.Color = job.Color;
            canvas.DrawImage(job.Texture!.Image, SKRect.Create(job.Size.X, job.Size.Y), job.Sampling, _paint);
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        _surface.Dispose();
        _paint.Dispose();
    }
}
