using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// A window drawn by the processor around one game, as the desktop's raster window draws it: the screen in the middle at the
/// largest scale that fits, the margins cleared around it, and only the rows that the renderer reports copied to what the
/// window shows. Drawn whole, it forgets what it showed before every frame, so that every frame draws every graphic.
/// </summary>
internal sealed class TwinWindow(bool drawsWhole) : IDisposable
{
    private static readonly SKColor Margin = new(0x04, 0x16, 0x1C);

    // What a window just made or resized shows until the game shows it: a colour that the game never draws over a whole row.
    private static readonly SKColor Unshown = new(0xFF, 0x00, 0xFF);

    private readonly List<SKRectI> _shownRows = [];
    private SKBitmap? _drawn;
    private SKSurface? _surface;
    private SKBitmap? _shown;

    /// <summary>The frames drawn so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The surface that the game draws on.</summary>
    public SKBitmap Drawn => _drawn ?? throw new InvalidOperationException("No frame has been drawn.");

    /// <summary>What the window shows: only the rows reported changed were copied to it since it was made.</summary>
    public SKBitmap Shown => _shown ?? throw new InvalidOperationException("No frame has been drawn.");

    /// <summary>The rows that the last frame showed.</summary>
    public IReadOnlyList<SKRectI> ShownRows => _shownRows;

    /// <summary>Draws the current game's frame in a window of that size, and shows the rows that the renderer reports.</summary>
    public void DrawFrame(SKSizeI size)
    {
        if (_drawn is null || _drawn.Width != size.Width || _drawn.Height != size.Height)
        {
            Resize(size);
        }

        if (drawsWhole)
        {
            Renderer.ForgetShownRows();
        }

        var canvas = _surface!.Canvas;
        canvas.Save();
        Place(canvas, size);
        ClearMargins(canvas);
        Renderer.Draw(canvas);
        canvas.Restore();
        _shownRows.Clear();
        _shownRows.AddRange(Renderer.FindChangedRows(canvas));
        Show();
        Frames++;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _drawn?.Dispose();
        _shown?.Dispose();
    }

    // A resized window has a new surface, and what it shows is whatever lay there: the window asks the game to show it all again.
    private void Resize(SKSizeI size)
    {
        Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        (_drawn, _shown) = (new SKBitmap(info), new SKBitmap(info));
        _drawn.Erase(Unshown);
        _shown.Erase(Unshown);
        _surface = SKSurface.Create(info, _drawn.GetPixels(), _drawn.RowBytes);
        Renderer.ForgetShownRows();
    }

    private static void Place(SKCanvas canvas, SKSizeI size)
    {
        float scale = Math.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);

        // Whole pixels, so that the edge of the picture is not smeared over two.
        var corner = Vector2.Round((new Vector2(size.Width, size.Height) - (Screen.Size * scale)) / 2f);
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
    }

    private static void ClearMargins(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height), SKClipOperation.Difference);
        canvas.Clear(Margin);
        canvas.Restore();
    }

    private void Show()
    {
        var from = _drawn!.GetPixelSpan();
        var to = _shown!.GetPixelSpan();
        int rowBytes = _drawn.RowBytes;
        foreach (var rows in _shownRows)
        {
            for (int y = rows.Top; y < rows.Bottom; y++)
            {
                int start = (y * rowBytes) + (rows.Left * 4);
                from.Slice(start, rows.Width * 4).CopyTo(to.Slice(start, rows.Width * 4));
            }
        }
    }
}
