using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// The pixels of the surface a frame draws on, held in place for the engine to write to, where they lie in memory in the
/// engine's format and the processor has the instructions to draw them.
/// </summary>
internal sealed unsafe class SurfaceMemory : IDisposable
{
    private readonly SKPixmap _pixmap = new();

    // Leaves what lies behind as it is: it keeps all of it, as much as an opaque colour covers.
    private readonly SKPaint _keepsAll = new() { Color = SKColors.Black, BlendMode = SKBlendMode.DstIn };

    /// <summary>The first pixel of the surface, or null where the engine cannot write to it this frame.</summary>
    public uint* Pixels { get; private set; }

    /// <summary>
    /// Whether the engine lays pixels down itself on this machine at all: only where the processor has the instructions and
    /// surfaces hold pixels in the engine's format. Elsewhere Skia draws everything.
    /// </summary>
    public static bool IsUsableHere => Avx2.IsSupported && SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    /// <summary>The pixels from one row to the next.</summary>
    public int Stride { get; private set; }

    public SKImageInfo Info => _pixmap.Info;

    public int RowBytes => _pixmap.RowBytes;

    /// <summary>Takes hold of the canvas's pixels for this frame, if they lie in memory and the processor has the instructions.</summary>
    public void Attach(SKCanvas canvas)
    {
        bool isUsable = IsUsableHere
            && canvas.Surface?.PeekPixels(_pixmap) == true && _pixmap.ColorType == SKColorType.Bgra8888;
        if (isUsable)
        {
            // Once they are in hand the pixels must stay where they are.
            Unshare(canvas);
            isUsable = canvas.Surface!.PeekPixels(_pixmap);
        }

        Pixels = isUsable ? (uint*)_pixmap.GetPixels() : null;
        Stride = _pixmap.RowBytes / sizeof(uint);
    }

    public void Dispose()
    {
        _pixmap.Dispose();
        _keepsAll.Dispose();
    }

    // A surface shares its pixels with a picture taken of it until its next draw, which first copies them to new memory where
    // the picture is still held. Written to before that, the picture would change and the frame's later drawings land in it,
    // so a draw that keeps every pixel as it is moves them now.
    private void Unshare(SKCanvas canvas)
    {
        var clip = canvas.DeviceClipBounds;
        if (!clip.IsEmpty)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawRect(SKRect.Create(clip.Left, clip.Top, 1f, 1f), _keepsAll);
            canvas.Restore();
        }
    }
}
