using System.Diagnostics;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>A window's surface, drawn and shown as the desktop's raster window does it, with the screen filling it.</summary>
internal sealed class RasterWindow(HeadlessGame game, SKSurface surface, int width)
{
    /// <summary>Milliseconds to draw a frame and find the rows to show.</summary>
    public double Time()
    {
        long startedAt = Stopwatch.GetTimestamp();
        DrawAndShow();
        return Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
    }

    public void DrawAndShow()
    {
        game.Loop.MakeCurrent();
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.Scale((float)width / Screen.Width);
        Renderer.Draw(canvas);
        canvas.Restore();
        _ = Renderer.FindChangedRows(canvas);
    }
}
