using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Draws textures straight into the memory of a surface that has no graphics card, eight pixels at a time. Skia's raster path
/// takes about 20 ns a pixel for anything turned, tinted or additive, so that one wheel or glow would cost a whole frame.
/// </summary>
internal sealed unsafe class Blitter : IDisposable
{
    private const int Lanes = 8;
    private const float HardEdgePixelsPerUnit = 1e9f;

    // Keeps a hard edge that runs through the centres of pixels from half covering them.
    private const float PixelCentre = 0.501f;

    // Smaller pictures are drawn sooner than the crew would wake, and each further share of this size wakes one more of the
    // crew; bands are small enough to share out evenly.
    private const int FewestPixelsToShare = 1 << 15;
    private const int BandRows = 32;

    // Smaller laid pictures hide too little of what lies behind them to be worth looking through for opaque pixels.
    private const int FewestPixelsToHide = 1 << 16;

    // A burst of particles is a few hundred pictures.
    private const int MostWaiting = 1024;

    private readonly SKPixmap _pixmap = new();

    // Leaves what lies behind as it is: it keeps all of it, as much as an opaque colour covers.
    private readonly SKPaint _keepsAll = new() { Color = SKColors.Black, BlendMode = SKBlendMode.DstIn };
    private readonly DrawingCrew? _crew;
    private readonly Action<int, int> _drawBand;

    // Skia's own drawing of a band, one for each place of the crew, on the surface's memory; made when first needed.
    private readonly BandPainter?[] _painters;

    // What each place of the crew finds in sight in its band; made when first needed.
    private readonly BandSight?[] _sights;
    private Job[] _jobs = new Job[16];
    private uint* _pixels;
    private int _stride;
    private int _waiting;
    private long _waitingPixels;

    // The rows that the waiting pictures span.
    private int _top;
    private int _bottom;

    public Blitter(DrawingCrew? crew)
    {
        _crew = crew;
        _drawBand = DrawBand;
        _painters = new BandPainter?[crew?.Size ?? 1];
        _sights = new BandSight?[crew?.Size ?? 1];
    }

    /// <summary>Takes hold of the canvas's pixels for this frame, if they lie in memory and the processor has the instructions.</summary>
    public void Attach(SKCanvas canvas)
    {
        // Whatever a frame cut short left waiting belongs to a surface and textures that may be gone.
        Forget();
        bool isUsable = Avx2.IsSupported && SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            && canvas.Surface?.PeekPixels(_pixmap) == true && _pixmap.ColorType == SKColorType.Bgra8888;
        if (isUsable)
        {
            // Once they are in hand the pixels must stay where they are.
            Unshare(canvas);
            isUsable = canvas.Surface!.PeekPixels(_pixmap);
        }

        _pixels = isUsable ? (uint*)_pixmap.GetPixels() : null;
        _stride = _pixmap.RowBytes / sizeof(uint);
    }

    /// <summary>Lays a texture down pixel for pixel; see <see cref="TryDraw"/> for the answer.</summary>
    public bool TryCopy(SKCanvas canvas, Texture texture, Vector2 corner, Ink ink)
    {
        if (_pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var place = SKRectI.Create((int)corner.X, (int)corner.Y, (int)texture.Size.X, (int)texture.Size.Y);
        var area = SKRectI.Intersect(place, canvas.DeviceClipBounds);
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        Share(new Job(area, texture, tint, ink.Greyscale) { Place = place });
        return true;
    }

    /// <summary>
    /// Lays an untinted, wholly opaque-inked texture down pixel for pixel, each pixel worked out exactly as Skia's own copy does
    /// it; see <see cref="TryDraw"/> for the answer.
    /// </summary>
    public bool TryLay(SKCanvas canvas, Texture texture, Vector2 corner)
    {
        if (_pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var place = SKRectI.Create((int)corner.X, (int)corner.Y, (int)texture.Size.X, (int)texture.Size.Y);
        var area = SKRectI.Intersect(place, canvas.DeviceClipBounds);
        var runs = (long)area.Width * area.Height >= FewestPixelsToHide ? texture.OpaqueRuns : null;
        Share(new Job(area, texture, default, Greyscale: false) { Place = place, IsLaid = true, OpaqueRuns = runs });
        return true;
    }

    /// <summary>
    /// Lays a plain colour over the whole clip, each pixel worked out exactly as Skia fills a rectangle that covers the clip, or
    /// clears to an opaque colour; see <see cref="TryDraw"/> for the answer, which is also false where the rectangle, in device
    /// pixels, leaves part of the clip uncovered.
    /// </summary>
    public bool TryFill(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        if (_pixels is null || !canvas.IsClipRect || !bounds.Contains(canvas.DeviceClipBounds))
        {
            return false;
        }

        uint premultiplied = ((uint)color.Alpha << 24) | (Premultiply(color.Red) << 16) | (Premultiply(color.Green) << 8) | Premultiply(color.Blue);
        if (color.Alpha > 0)
        {
            Share(new Job(canvas.DeviceClipBounds, Texture: null, default, Greyscale: false) { IsFilled = true, Color = premultiplied });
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
        if (_pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(size.X, size.Y));
        var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), canvas.DeviceClipBounds);
        Share(new Job(area, texture, default, Greyscale: false) { IsPainted = true, ToDevice = toDevice, Size = size, Color = (uint)fade, Sampling = sampling });
        return true;
    }

    /// <summary>
    /// Has Skia draw a text's picture, faded or stretched, in the bands that the crew draws, with the very calls that a label
    /// makes on the canvas: see <see cref="TryDraw"/> for the answer.
    /// </summary>
    public bool TryPaintText(SKCanvas canvas, Texture texture, TextPlace at)
    {
        if (_pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var bounds = at.ToDevice().MapRect(SKRect.Create(at.Corner.X, at.Corner.Y, texture.Size.X, texture.Size.Y));
        var area = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, 1f, 1f), outwards: true), canvas.DeviceClipBounds);
        Share(new Job(area, texture, default, Greyscale: false) { IsPainted = true, Text = at });
        return true;
    }

    /// <summary>Answers false, having drawn nothing, where Skia has to do it: see <see cref="Attach"/>, and under a rounded clip.</summary>
    public bool TryDraw(SKCanvas canvas, Texture texture, (TexelAxis X, TexelAxis Y) axes, Matrix3x2 toDevice, Ink ink, bool softEdges)
    {
        if (_pixels is null || !canvas.IsClipRect || !Matrix3x2.Invert(toDevice, out var toLocal))
        {
            return false;
        }

        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(axes.X.Length, axes.Y.Length));
        var area = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 0.5f, 0.5f), canvas.DeviceClipBounds), outwards: true);
        var edgeSharpness = softEdges
            ? Vector2.One / new Vector2(float.Hypot(toLocal.M11, toLocal.M21), float.Hypot(toLocal.M12, toLocal.M22))
            : new Vector2(HardEdgePixelsPerUnit);

        // Glows and rays are mostly clear, and sampling what shows nothing is most of their cost. A repeat's last pixel
        // blends with its first, which lies in another square.
        var shownCells = axes.X.Repeats || axes.Y.Repeats ? null : texture.ShownCells;
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        Share(new Job(area, texture, tint, ink.Greyscale)
        {
            IsSampled = true,
            Axes = axes,
            ToLocal = toLocal,
            EdgeSharpness = edgeSharpness,
            ShownCells = shownCells,
        });
        return true;
    }

    public void Dispose()
    {
        _pixmap.Dispose();
        _keepsAll.Dispose();
        Array.ForEach(_painters, static painter => painter?.Dispose());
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Sample(
        uint* texels,
        int texelsAcross,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atX,
        (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) atY)
    {
        var (left, right, shareX) = atX;
        var (top, bottom, shareY) = atY;
        (top, bottom) = (top * texelsAcross, bottom * texelsAcross);
        var upper = PixelBlock.Lerp(Fetch(texels, top + left), Fetch(texels, top + right), shareX);
        var lower = PixelBlock.Lerp(Fetch(texels, bottom + left), Fetch(texels, bottom + right), shareX);
        return PixelBlock.Lerp(upper, lower, shareY);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Fetch(uint* texels, Vector256<int> places) =>
        PixelBlock.Unpack(Avx2.GatherVector256(texels, places, sizeof(uint)));

    /// <summary>True where all eight samples read only pixels that show nothing, and so would leave the surface as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AllClear(int* cells, int cellsAcross, Vector256<int> left, Vector256<int> top) =>
        Avx2.GatherVector256(cells, ((top >> Texture.CellShift) * cellsAcross) + (left >> Texture.CellShift), sizeof(int)) == Vector256<int>.Zero;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> FirstLanes(int count) => Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(count)).AsUInt32();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Load(uint* at, int count) => count >= Lanes ? Vector256.Load(at) : Avx2.MaskLoad(at, FirstLanes(count));

    // Masked stores cost several times a plain one on some processors, so only a row's last, partial block pays for one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(uint* at, int count, Vector256<uint> pixels)
    {
        if (count >= Lanes)
        {
            Vector256.Store(pixels, at);
        }
        else
        {
            Avx2.MaskStore(at, FirstLanes(count), pixels);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int column, int row, int count, PixelBlock color, bool greyscale)
    {
        uint* target = _pixels + (row * _stride) + column;
        var shown = greyscale ? color.Greyed() : color;
        Store(target, count, shown.Over(Load(target, count)));
    }

    // Every pixel is worked out alone from what lies under it, so bands of rows can be drawn side by side with the same result
    // as long as each band lays its pictures down in their order. Waiting pictures are drawn when anything else is about to
    // touch the surface, which lets many small ones share the crew's one wake-up.
    private void Share(in Job job)
    {
        if (job.Area.IsEmpty)
        {
            return;
        }

        if (job.IsLaid || job.IsFilled)
        {
            DropHiddenBy(job);
        }

        if (_waiting == MostWaiting)
        {
            Flush();
        }
        else if (_waiting == _jobs.Length)
        {
            Array.Resize(ref _jobs, _waiting * 2);
        }

        _jobs[_waiting++] = job;
        _waitingPixels += (long)job.Area.Width * job.Area.Height;
        (_top, _bottom) = _waiting == 1 ? (job.Area.Top, job.Area.Bottom) : (Math.Min(_top, job.Area.Top), Math.Max(_bottom, job.Area.Bottom));
    }

    /// <summary>Draws the pictures that are waiting, in their order, before the surface is touched in any other way.</summary>
    public void Flush()
    {
        if (_waiting == 0)
        {
            return;
        }

        try
        {
            if (_crew is null || _waitingPixels < FewestPixelsToShare)
            {
                foreach (ref readonly var job in _jobs.AsSpan(0, _waiting))
                {
                    DrawRows(place: 0, job, job.Area.Top, job.Area.Bottom, job.Area.Left, job.Area.Right);
                }
            }
            else
            {
                int helpers = (int)Math.Min(_waitingPixels / FewestPixelsToShare, _crew.Size);
                _crew.Run((_bottom - _top + BandRows - 1) / BandRows, _drawBand, helpers);
            }
        }
        finally
        {
            Forget();
        }
    }

    // The textures are the frame's, and are freed after it.
    private void Forget()
    {
        Array.Clear(_jobs, 0, _waiting);
        (_waiting, _waitingPixels) = (0, 0);
    }

    // A laid picture without a clear or translucent pixel, or an opaque fill, replaces every pixel of its place, so what waits
    // to be drawn wholly inside that place would never be seen, such as the clearing of the screen under a backdrop.
    private void DropHiddenBy(in Job covering)
    {
        var area = covering.Area;
        if (!HidesAny(area) || !(covering.IsFilled ? covering.Color >> 24 == byte.MaxValue : covering.Texture!.HidesBehind))
        {
            return;
        }

        int kept = 0;
        _waitingPixels = 0;
        foreach (ref readonly var waiting in _jobs.AsSpan(0, _waiting))
        {
            if (!area.Contains(waiting.Area))
            {
                _jobs[kept++] = waiting;
                _waitingPixels += (long)waiting.Area.Width * waiting.Area.Height;
            }
        }

        Array.Clear(_jobs, kept, _waiting - kept);
        _waiting = kept;
    }

    private bool HidesAny(SKRectI area)
    {
        foreach (ref readonly var waiting in _jobs.AsSpan(0, _waiting))
        {
            if (area.Contains(waiting.Area))
            {
                return true;
            }
        }

        return false;
    }

    // Each pixel that an opaque picture or fill replaces ends up as it leaves it, whatever was drawn there before, so a band
    // draws only what later ones in the band leave in sight: the backdrop, the board and the dimming under a pop-up's panel
    // are most of a large window's pixels. The band is walked from its last picture back to find that, then drawn in order.
    private void DrawBand(int place, int band)
    {
        int top = _top + (band * BandRows);
        int bottom = Math.Min(top + BandRows, _bottom);
        var sight = _sights[place] ??= new BandSight();
        sight.Clear();
        for (int index = _waiting - 1; index >= 0; index--)
        {
            ref readonly var job = ref _jobs[index];
            var (from, to) = (Math.Max(top, job.Area.Top), Math.Min(bottom, job.Area.Bottom));
            if (from < to)
            {
                sight.Keep(index, job.Area.Left, job.Area.Right, whole: job.IsPainted);
                if ((from, to) == (top, bottom))
                {
                    var (left, right) = Replaced(job, from, to);
                    sight.Hide(left, right);
                }
            }
        }

        var shown = sight.Shown;
        for (int at = shown.Length - 1; at >= 0; at--)
        {
            var (index, left, right) = shown[at];
            ref readonly var job = ref _jobs[index];
            DrawRows(place, job, Math.Max(top, job.Area.Top), Math.Min(bottom, job.Area.Bottom), left, right);
        }
    }

    /// <summary>The columns whose every row from a row to another the job leaves as it alone makes them; empty if none.</summary>
    private static (int Left, int Right) Replaced(in Job job, int from, int to)
    {
        if (job.IsFilled)
        {
            return job.Color >> 24 == byte.MaxValue ? (job.Area.Left, job.Area.Right) : default;
        }

        if (!job.IsLaid || job.OpaqueRuns is not { } runs)
        {
            return default;
        }

        var (left, right, place) = (job.Area.Left, job.Area.Right, job.Place);
        for (int row = from; row < to && left < right; row++)
        {
            int at = 2 * (row - place.Top);
            (left, right) = (Math.Max(left, place.Left + runs[at]), Math.Min(right, place.Left + runs[at + 1]));
        }

        return left < right ? (left, right) : default;
    }

    // A picture that Skia paints is painted whole across its place, as its band is; the others draw only the columns given.
    private void DrawRows(int place, in Job job, int top, int bottom, int left, int right)
    {
        if (job.IsPainted)
        {
            PainterAt(place).Paint(job, top, bottom);
        }
        else if (job.IsFilled)
        {
            FillColorRows(job, top, bottom, left, right);
        }
        else if (job.IsSampled)
        {
            FillRows(job, top, bottom, left, right);
        }
        else if (job.IsLaid)
        {
            LayRows(job, top, bottom, left, right);
        }
        else
        {
            CopyRows(job, top, bottom, left, right);
        }
    }

    private BandPainter PainterAt(int place)
    {
        var painter = _painters[place];
        if (painter is null || !painter.Wraps(_pixels, _pixmap.Info, _pixmap.RowBytes))
        {
            painter?.Dispose();
            _painters[place] = painter = new BandPainter(_pixels, _pixmap.Info, _pixmap.RowBytes);
        }

        return painter;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CopyRows(in Job job, int top, int bottom, int left, int right)
    {
        var (place, tint) = (job.Place, job.Tint);
        for (int row = top; row < bottom; row++)
        {
            uint* texels = (uint*)job.Texture!.Pixels + ((row - place.Top) * place.Width) - place.Left;
            for (int column = left; column < right; column += Lanes)
            {
                // Clear pixels, tinted or greyed, leave the surface as it is.
                var pixels = Load(texels + column, right - column);
                if (pixels != Vector256<uint>.Zero)
                {
                    Put(column, row, right - column, PixelBlock.Unpack(pixels).Times(tint), job.Greyscale);
                }
            }
        }
    }

    // What lies behind keeps (256 - alpha) 256ths of each channel, cut down, not rounded; opaque pixels replace it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LayRows(in Job job, int top, int bottom, int left, int right)
    {
        var place = job.Place;
        var (lowChannels, whole, opaque) = (Vector256.Create(0x00FF00FFu).AsUInt16(), Vector256.Create(256u), Vector256.Create(0xFF000000u));
        for (int row = top; row < bottom; row++)
        {
            uint* texels = (uint*)job.Texture!.Pixels + ((row - place.Top) * place.Width) - place.Left;
            uint* target = _pixels + (row * _stride);
            for (int column = left; column < right; column += Lanes)
            {
                int count = right - column;
                var pixels = Load(texels + column, count);
                if (pixels == Vector256<uint>.Zero)
                {
                    continue;
                }

                var laid = pixels;
                if (!Vector256.EqualsAll(pixels & opaque, opaque))
                {
                    var behind = Load(target + column, count).AsUInt16();
                    var keeps = whole - (pixels >>> 24);
                    var keepsBoth = (keeps | (keeps << 16)).AsUInt16();
                    var blueRed = ((behind & lowChannels) * keepsBoth) >>> 8;
                    var greenAlpha = Vector256.AndNot((behind >>> 8) * keepsBoth, lowChannels);
                    laid = pixels + (blueRed | greenAlpha).AsUInt32();
                }

                Store(target + column, count, laid);
            }
        }
    }

    // What lies behind keeps (256 - alpha) 256ths of each channel, cut down, under the colour premultiplied and rounded.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillColorRows(in Job job, int top, int bottom, int left, int right)
    {
        uint color = job.Color;
        if (color >> 24 == byte.MaxValue)
        {
            for (int row = top; row < bottom; row++)
            {
                new Span<uint>(_pixels + (row * _stride) + left, right - left).Fill(color);
            }

            return;
        }

        var (lowChannels, keeps) = (Vector256.Create(0x00FF00FFu).AsUInt16(), Vector256.Create((ushort)(256 - (color >> 24))));
        var colorBlueRed = Vector256.Create(color).AsUInt16() & lowChannels;
        var colorGreenAlpha = Vector256.Create(color).AsUInt16() >>> 8;
        for (int row = top; row < bottom; row++)
        {
            uint* target = _pixels + (row * _stride);
            for (int column = left; column < right; column += Lanes)
            {
                int count = right - column;
                var behind = Load(target + column, count).AsUInt16();
                var blueRed = colorBlueRed + (((behind & lowChannels) * keeps) >>> 8);
                var greenAlpha = colorGreenAlpha + (((behind >>> 8) * keeps) >>> 8);
                var laid = (blueRed | (greenAlpha << 8)).AsUInt32();
                Store(target + column, count, laid);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillRows(in Job job, int top, int bottom, int left, int right)
    {
        var ((across, down), toLocal, edgeSharpness, tint) = (job.Axes, job.ToLocal, job.EdgeSharpness, job.Tint);
        uint* texels = (uint*)job.Texture!.Pixels;
        int cellsAcross = job.Texture!.CellsAcross;
        fixed (int* cells = job.ShownCells)
        {
            for (int row = top; row < bottom; row++)
            {
                var start = Vector2.Transform(new Vector2(PixelCentre, row + PixelCentre), toLocal);
                for (int column = left; column < right; column += Lanes)
                {
                    var columns = Vector256.Create(column) + Vector256<int>.Indices;
                    var x = (Vector256.ConvertToSingle(columns) * toLocal.M11) + Vector256.Create(start.X);
                    var y = (Vector256.ConvertToSingle(columns) * toLocal.M12) + Vector256.Create(start.Y);
                    var covered = across.Coverage(x, edgeSharpness.X) * down.Coverage(y, edgeSharpness.Y);
                    var coverage = Vector256.ConvertToInt32Native(covered * 256f);
                    if (coverage == Vector256<int>.Zero)
                    {
                        continue;
                    }

                    var (atX, atY) = (across.Locate(x), down.Locate(y));
                    if (cells != null && AllClear(cells, cellsAcross, atX.First, atY.First))
                    {
                        continue;
                    }

                    var color = Sample(texels, across.Texels, atX, atY).Times(tint).Times(coverage);
                    Put(column, row, right - column, color, job.Greyscale);
                }
            }
        }
    }

    /// <summary>What one drawing needs, kept where the crew's threads can read it: a copy to a place, a sampled picture, or a colour.</summary>
    private readonly record struct Job(SKRectI Area, Texture? Texture, PixelBlock Tint, bool Greyscale)
    {
        public bool IsFilled { get; init; }

        /// <summary>The premultiplied colour of a fill, or the paint's colour of a picture that Skia draws.</summary>
        public uint Color { get; init; }

        public SKRectI Place { get; init; }

        public bool IsSampled { get; init; }

        public bool IsLaid { get; init; }

        /// <summary>Drawn by Skia, stretched over <see cref="Size"/> by <see cref="ToDevice"/> and faded by <see cref="Color"/>.</summary>
        public bool IsPainted { get; init; }

        public Matrix3x2 ToDevice { get; init; }

        public SKSamplingOptions Sampling { get; init; }

        /// <summary>Where a text's picture that Skia draws lies, instead of a stretch over <see cref="Size"/>.</summary>
        public TextPlace? Text { get; init; }

        public Vector2 Size { get; init; }

        public (TexelAxis X, TexelAxis Y) Axes { get; init; }

        public Matrix3x2 ToLocal { get; init; }

        public Vector2 EdgeSharpness { get; init; }

        public int[]? ShownCells { get; init; }

        /// <summary>For a laid picture, the run of wholly opaque pixels in each row of its texture; null where it is not looked for.</summary>
        public int[]? OpaqueRuns { get; init; }
    }

    /// <summary>
    /// For one band, walked from its last picture back: the columns that the pictures already walked replace on all its rows,
    /// and the columns of each picture that are left in sight.
    /// </summary>
    private sealed class BandSight
    {
        // In order from the left, apart and not touching.
        private readonly List<(int Left, int Right)> _hidden = [];
        private readonly List<(int Index, int Left, int Right)> _shown = [];

        /// <summary>What is to be drawn, from the last picture to the first.</summary>
        public ReadOnlySpan<(int Index, int Left, int Right)> Shown => CollectionsMarshal.AsSpan(_shown);

        public void Clear()
        {
            _hidden.Clear();
            _shown.Clear();
        }

        /// <summary>Keeps what is in sight of a picture's columns; one that is drawn whole is kept whole unless all are hidden.</summary>
        public void Keep(int index, int left, int right, bool whole)
        {
            int from = left;
            foreach (var (hiddenLeft, hiddenRight) in _hidden)
            {
                if (hiddenRight <= from)
                {
                    continue;
                }

                if (hiddenLeft >= right)
                {
                    break;
                }

                if (hiddenLeft > from && !whole)
                {
                    _shown.Add((index, from, hiddenLeft));
                }
                else if (hiddenLeft > from)
                {
                    _shown.Add((index, left, right));
                    return;
                }

                from = hiddenRight;
                if (from >= right)
                {
                    return;
                }
            }

            _shown.Add((index, whole ? left : from, right));
        }

        public void Hide(int left, int right)
        {
            if (left >= right)
            {
                return;
            }

            int first = 0;
            while (first < _hidden.Count && _hidden[first].Right < left)
            {
                first++;
            }

            int last = first;
            for (; last < _hidden.Count && _hidden[last].Left <= right; last++)
            {
                (left, right) = (Math.Min(left, _hidden[last].Left), Math.Max(right, _hidden[last].Right));
            }

            _hidden.RemoveRange(first, last - first);
            _hidden.Insert(first, (left, right));
        }
    }

    /// <summary>
    /// A text's picture as a label draws it: from a canvas matrix, perhaps moved to the text's corner and stretched by the
    /// picture's scale, at the picture's corner, faded.
    /// </summary>
    public readonly record struct TextPlace(SKMatrix Matrix, (Vector2 TopLeft, float Shrink)? Stretch, Vector2 Corner, float Alpha, SKSamplingOptions Sampling)
    {
        public SKMatrix ToDevice() => Stretch is var (topLeft, shrink)
            ? Matrix.PreConcat(SKMatrix.CreateTranslation(topLeft.X, topLeft.Y)).PreConcat(SKMatrix.CreateScale(shrink, -shrink))
            : Matrix;

        public void Draw(SKCanvas canvas, SKImage image, SKPaint paint)
        {
            canvas.SetMatrix(Matrix);
            if (Stretch is var (topLeft, shrink))
            {
                canvas.Translate(topLeft.X, topLeft.Y);
                canvas.Scale(shrink, -shrink);
            }

            paint.ColorF = new SKColorF(1f, 1f, 1f, Alpha);
            canvas.DrawImage(image, Corner.X, Corner.Y, Sampling, paint);
        }
    }

    /// <summary>A canvas of Skia's on the surface's memory, for one thread at a time, and the paint it draws with.</summary>
    private sealed class BandPainter : IDisposable
    {
        private readonly SKSurface _surface;
        private readonly SKPaint _paint = new();
        private readonly (IntPtr Pixels, SKImageInfo Info, int RowBytes) _wrapped;

        public BandPainter(uint* pixels, SKImageInfo info, int rowBytes)
        {
            _wrapped = ((IntPtr)pixels, info, rowBytes);
            _surface = SKSurface.Create(info, (IntPtr)pixels, rowBytes)
                ?? throw new InvalidOperationException("Skia could not draw on the surface's memory.");
        }

        public bool Wraps(uint* pixels, SKImageInfo info, int rowBytes) => _wrapped == ((IntPtr)pixels, info, rowBytes);

        public void Paint(in Job job, int top, int bottom)
        {
            var canvas = _surface.Canvas;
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
}
