using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Lays down, in the memory of a surface that has no graphics card, the pictures and colours that the engine draws itself
/// and those that Skia can draw a band at a time: it takes them as jobs, lets them wait, and draws them together in bands of
/// rows shared with the drawing crew, each band leaving out what later opaque jobs in it cover.
/// </summary>
internal sealed unsafe class BandedRaster : IDisposable
{
    private const float HardEdgePixelsPerUnit = 1e9f;

    // Fewer pixels are drawn sooner than the crew would wake, and each further share of this size wakes one more of the crew:
    // a thread's wake-up costs the processor more than a smaller share saves, as small changes redrawn at every frame showed;
    // bands are small enough to share out evenly.
    private const int FewestPixelsToShare = 1 << 17;
    private const int BandRows = 16;

    private readonly SurfaceMemory _memory = new();
    private readonly JobQueue _queue = new();
    private readonly DrawingCrew? _crew;
    private readonly Action<int, int> _drawBand;

    // Skia's own drawing of a band on the surface's memory, and what is found in sight in a band, one of each for each place of
    // the crew. Which thread takes which band follows from when the system wakes each one, so whatever a band needs is made for
    // every place at once, on the calling thread and before the bands are shared out: made inside a band, it would be garbage at
    // whichever later frame a thread first took such a band, also on a screen at rest.
    private readonly BandPainter?[] _painters;
    private readonly BandSight[] _sights;

    public BandedRaster(DrawingCrew? crew)
    {
        _crew = crew;
        _drawBand = DrawBand;
        _painters = new BandPainter?[crew?.Size ?? 1];
        _sights = [.. Enumerable.Range(0, crew?.Size ?? 1).Select(_ => new BandSight())];
    }

    /// <summary>Takes hold of the canvas's pixels for this frame, if they lie in memory and the processor has the instructions.</summary>
    public void Attach(SKCanvas canvas)
    {
        // Whatever a frame cut short left waiting belongs to a surface and textures that may be gone.
        _queue.Forget();
        _memory.Attach(canvas);
    }

    /// <summary>Lays a texture down pixel for pixel; see <see cref="TryDraw"/> for the answer.</summary>
    public bool TryCopy(SKCanvas canvas, Texture texture, Vector2 corner, Ink ink)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var place = SKRectI.Create((int)corner.X, (int)corner.Y, (int)texture.Size.X, (int)texture.Size.Y);
        var area = SKRectI.Intersect(place, canvas.DeviceClipBounds);
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        Share(new RasterJob(area, texture, tint, ink.Greyscale) { Place = place });
        return true;
    }

    /// <summary>
    /// Lays an untinted, wholly opaque-inked texture down pixel for pixel, each pixel worked out exactly as Skia's own copy does
    /// it; see <see cref="TryDraw"/> for the answer.
    /// </summary>
    public bool TryLay(SKCanvas canvas, Texture texture, Vector2 corner)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var place = SKRectI.Create((int)corner.X, (int)corner.Y, (int)texture.Size.X, (int)texture.Size.Y);
        var area = SKRectI.Intersect(place, canvas.DeviceClipBounds);
        bool isLarge = (long)area.Width * area.Height >= OpaqueCover.FewestPixels;
        Share(new RasterJob(area, texture, default, Greyscale: false)
        {
            Place = place,
            IsLaid = true,
            OpaqueSpans = isLarge ? texture.OpaqueSpans : null,
            ShownSpans = isLarge && !texture.HidesBehind ? texture.ShownSpans : null,
        });
        return true;
    }

    /// <summary>
    /// Lays a plain colour over the whole clip, each pixel worked out exactly as Skia fills a rectangle that covers the clip, or
    /// clears to an opaque colour; see <see cref="TryDraw"/> for the answer, which is also false where the rectangle, in device
    /// pixels, leaves part of the clip uncovered.
    /// </summary>
    public bool TryFill(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect || !bounds.Contains(canvas.DeviceClipBounds))
        {
            return false;
        }

        uint premultiplied = ((uint)color.Alpha << 24) | (Premultiply(color.Red) << 16) | (Premultiply(color.Green) << 8) | Premultiply(color.Blue);
        if (color.Alpha > 0)
        {
            Share(new RasterJob(canvas.DeviceClipBounds, Texture: null, default, Greyscale: false) { IsFilled = true, Color = premultiplied });
        }

        return true;

        uint Premultiply(byte channel) => (uint)MathF.Round(channel * color.Alpha / (float)byte.MaxValue);
    }

    /// <summary>
    /// Has Skia stretch a picture, upright and with hard edges, over a rectangle that the matrix takes to the device, faded by
    /// a paint's colour and sampled as given, in the bands that the crew draws: see <see cref="TryDraw"/> for the answer. Each
    /// band clips Skia's drawing to its own rows, which leaves every pixel as one drawing of the whole would.
    /// </summary>
    public bool TryPaint(SKCanvas canvas, Texture texture, Matrix3x2 toDevice, Vector2 size, SKColor fade, SKSamplingOptions sampling)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(size.X, size.Y));
        var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), canvas.DeviceClipBounds);
        Share(new RasterJob(area, texture, default, Greyscale: false) { IsPainted = true, ToDevice = toDevice, Size = size, Color = (uint)fade, Sampling = sampling });
        return true;
    }

    /// <summary>
    /// Has Skia draw a text's picture, faded or stretched, in the bands that the crew draws, with the very calls that a label
    /// makes on the canvas: see <see cref="TryDraw"/> for the answer.
    /// </summary>
    public bool TryPaintText(SKCanvas canvas, Texture texture, TextPlace at)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var bounds = at.ToDevice().MapRect(SKRect.Create(at.Corner.X, at.Corner.Y, texture.Size.X, texture.Size.Y));
        var area = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, 1f, 1f), outwards: true), canvas.DeviceClipBounds);
        Share(new RasterJob(area, texture, default, Greyscale: false) { IsPainted = true, Text = at });
        return true;
    }

    /// <summary>Answers false, having drawn nothing, where Skia has to do it: see <see cref="Attach"/>, and under a rounded clip.</summary>
    /// <param name="reach">Where the picture lights anything, if that is known: it is sampled nowhere else, as each pixel is
    /// worked out alone from where it lies.</param>
    public bool TryDraw(SKCanvas canvas, Texture texture, (TexelAxis X, TexelAxis Y) axes, Matrix3x2 toDevice, Ink ink, bool softEdges, SKRectI? reach = null)
    {
        if (_memory.Pixels is null || !canvas.IsClipRect || !Matrix3x2.Invert(toDevice, out var toLocal))
        {
            return false;
        }

        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(axes.X.Length, axes.Y.Length));
        var area = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 0.5f, 0.5f), canvas.DeviceClipBounds), outwards: true);
        if (reach is { } shown)
        {
            area = SKRectI.Intersect(area, shown);
        }

        var edgeSharpness = softEdges
            ? Vector2.One / new Vector2(float.Hypot(toLocal.M11, toLocal.M21), float.Hypot(toLocal.M12, toLocal.M22))
            : new Vector2(HardEdgePixelsPerUnit);

        // Glows and rays are mostly clear, and sampling what shows nothing is most of their cost. A repeat's last pixel
        // blends with its first, which lies in another square.
        var clearReach = axes.X.Repeats || axes.Y.Repeats ? null : texture.ClearReach;
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        Share(new RasterJob(area, texture, tint, ink.Greyscale)
        {
            IsSampled = true,
            Axes = axes,
            ToLocal = toLocal,
            EdgeSharpness = edgeSharpness,
            ClearReach = clearReach,
            Greys = axes.X.IsPlain && axes.Y.IsPlain ? texture.Greys : null,
        });
        return true;
    }

    /// <summary>
    /// Copies the surface's pixels of a rectangle, once what waits is laid down, into memory of the caller's, a row after
    /// another; false, having copied nothing, where the engine cannot reach them or the rectangle leaves the surface.
    /// </summary>
    public bool TryKeep(SKRectI rect, uint[] into)
    {
        if (!IsOnSurface(rect) || into.Length < (long)rect.Width * rect.Height)
        {
            return false;
        }

        Flush();
        for (int row = rect.Top; row < rect.Bottom; row++)
        {
            new ReadOnlySpan<uint>(_memory.Pixels + (row * _memory.Stride) + rect.Left, rect.Width)
                .CopyTo(into.AsSpan((row - rect.Top) * rect.Width, rect.Width));
        }

        return true;
    }

    /// <summary>
    /// Puts pixels kept by <see cref="TryKeep"/> of a rectangle back on the surface where they meet another, at once: nothing
    /// that waits may lie there. False, having put nothing, where the engine cannot reach the surface's pixels.
    /// </summary>
    public bool TryPutBack(SKRectI kept, uint[] from, SKRectI within)
    {
        var rect = SKRectI.Intersect(kept, within);
        if (!IsOnSurface(kept))
        {
            return false;
        }

        for (int row = rect.Top; row < rect.Bottom; row++)
        {
            from.AsSpan(((row - kept.Top) * kept.Width) + rect.Left - kept.Left, rect.Width)
                .CopyTo(new Span<uint>(_memory.Pixels + (row * _memory.Stride) + rect.Left, rect.Width));
        }

        return true;
    }

    private bool IsOnSurface(SKRectI rect) =>
        _memory.Pixels is not null && rect is { Left: >= 0, Top: >= 0 } && rect.Right <= _memory.Info.Width && rect.Bottom <= _memory.Info.Height;

    public void Dispose()
    {
        _memory.Dispose();
        Array.ForEach(_painters, static painter => painter?.Dispose());
    }

    /// <summary>Draws the pictures that are waiting, in their order, before the surface is touched in any other way.</summary>
    public void Flush()
    {
        if (_queue.Count == 0)
        {
            return;
        }

        try
        {
            MakePainters();
            if (_crew is null || _queue.Pixels < FewestPixelsToShare)
            {
                foreach (ref readonly var job in _queue.Jobs)
                {
                    DrawRows(place: 0, job, job.Area.Top, job.Area.Bottom, job.Area.Left, job.Area.Right);
                }
            }
            else
            {
                int helpers = (int)Math.Min(_queue.Pixels / FewestPixelsToShare, _crew.Size);
                _crew.Run((_queue.Bottom - _queue.Top + BandRows - 1) / BandRows, _drawBand, helpers);
                BandSight.ShareRoom(_sights);
            }
        }
        finally
        {
            _queue.Forget();
        }
    }

    // Every pixel is worked out alone from what lies under it, so bands of rows can be drawn side by side with the same result
    // as long as each band lays its pictures down in their order. Waiting pictures are drawn when anything else is about to
    // touch the surface, which lets many small ones share the crew's one wake-up.
    private void Share(in RasterJob job)
    {
        if (job.Area.IsEmpty)
        {
            return;
        }

        if (job.IsLaid || job.IsFilled)
        {
            _queue.DropHiddenBy(job);
        }

        if (_queue.IsFull)
        {
            Flush();
        }

        _queue.Add(job);
    }

    // A band draws only what later opaque pictures in it leave in sight, walked from its last picture back, then in order.
    private void DrawBand(int place, int band)
    {
        int top = _queue.Top + (band * BandRows);
        int bottom = Math.Min(top + BandRows, _queue.Bottom);
        var sight = _sights[place];
        var jobs = _queue.Jobs;
        sight.Find(jobs, top, bottom);
        var shown = sight.Shown;
        for (int at = shown.Length - 1; at >= 0; at--)
        {
            var (index, left, right) = shown[at];
            ref readonly var job = ref jobs[index];
            DrawRows(place, job, Math.Max(top, job.Area.Top), Math.Min(bottom, job.Area.Bottom), left, right);
        }
    }

    // A picture that Skia paints is painted whole across its place, as its band is; the others draw only the columns given.
    private void DrawRows(int place, in RasterJob job, int top, int bottom, int left, int right)
    {
        var kernels = new RowKernels(_memory.Pixels, _memory.Stride);
        if (job.IsPainted)
        {
            _painters[place]!.Paint(job, top, bottom);
        }
        else if (job.IsFilled)
        {
            kernels.FillColorRows(job, top, bottom, left, right);
        }
        else if (job.IsSampled)
        {
            kernels.FillRows(job, top, bottom, left, right);
        }
        else if (job.IsLaid)
        {
            kernels.LayRows(job, top, bottom, left, right);
        }
        else
        {
            kernels.CopyRows(job, top, bottom, left, right);
        }
    }

    // Every place gets a canvas on the surface's memory once a waiting picture is painted by Skia.
    private void MakePainters()
    {
        foreach (ref readonly var job in _queue.Jobs)
        {
            if (!job.IsPainted)
            {
                continue;
            }

            for (int place = 0; place < _painters.Length; place++)
            {
                var painter = _painters[place];
                if (painter is null || !painter.Wraps(_memory.Pixels, _memory.Info, _memory.RowBytes))
                {
                    painter?.Dispose();
                    _painters[place] = new BandPainter(_memory.Pixels, _memory.Info, _memory.RowBytes);
                }
            }

            return;
        }
    }
}
