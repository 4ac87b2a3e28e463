using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Draws the running game.</summary>
public sealed class Renderer : IDisposable
{
    private const float FaintestAlpha = 0.5f / 255f;

    // Soft edges and rounding reach this far past a graphic's rectangle.
    private const int EdgePixels = 3;

    // Larger parts cost as much as the whole.
    private const int MostPixelsRedrawn = 2;

    // Each graphic is weighed against every part, and drawn for each that it reaches; beyond this many, the nearest are joined.
    private const int MostParts = 4;

    internal static readonly Matrix3x2 WorldToScreen =
        Matrix3x2.CreateScale(Screen.UnitsPerWorldUnit, -Screen.UnitsPerWorldUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2f);

    private readonly DrawList _list = DrawList.Current;
    private readonly DrawingCrew _crew = new();
    private readonly DrawContext _context;
    private readonly FirstDrawings _firstDrawings;
    private readonly ChangedRows _changedRows;
    private readonly LookNotes _notes = new();
    private readonly SKPixmap _pixmap = new();

    // Made once: a method handed on as a delegate is a new object at every frame.
    private readonly FirstDrawings.TryPlace _place;
    private readonly Action<SKCanvas, int> _applyMasks;
    private Matrix3x2 _worldToDevice;

    // A frame may be left undrawn only once the frame before it noted the same look as the one before that, and then drew
    // the same pixels: what an image or text draws can also follow how it was drawn last, such as a picture fitted to the
    // pixels once it has come to rest.
    private bool _isSettled;
    private bool _drewAsBefore;
    private bool _wasLeftUndrawn;

    // A frame may be drawn only in the rows that changed, in a window that showed the last frame whole or in part: what lies
    // outside those rows is then what a whole frame would draw there.
    private bool _wasShown;
    private bool _isChangeKnown;
    private readonly List<SKRectI> _changedBounds = new(64);

    // Where each graphic noted, in the order of the notes, draws on the device, where it can tell.
    private readonly List<SKRectI?> _notedBounds = new(1 << 10);

    // The parts, apart from one another, that the frame was drawn in, and the rows that hold them; empty where it was drawn whole.
    private readonly List<SKRectI> _parts = new(MostParts + 1);
    private readonly List<SKRectI> _partRows = new(MostParts + 1);

    // The texture cache's bytes when the last frame drawn whole ended, and whether the frames since have added so much that the
    // next is to be drawn whole.
    private long _bytesAfterWholeFrame;
    private bool _drawsWholeNext;

    private Renderer()
    {
        _context = new DrawContext(_crew);
        _firstDrawings = new FirstDrawings(_crew);
        _changedRows = new ChangedRows(_crew);
        (_place, _applyMasks) = (Place, ApplyMasks);
    }

    /// <summary>Paints on a canvas whose matrix makes 720 x 1280, y down, the screen; nothing outside that is touched.</summary>
    public static void Draw(SKCanvas canvas) => GameLoop.Current.Shared<Renderer>().DrawScreen(canvas);

    /// <summary>
    /// The runs of whole rows of the canvas's surface, top to bottom, that differ from what it held when last asked: all of
    /// it the first time, after <see cref="ForgetShownRows"/>, or where its pixels are not in memory.
    /// </summary>
    public static IReadOnlyList<SKRectI> FindChangedRows(SKCanvas canvas) => GameLoop.Current.Shared<Renderer>().FindChanged(canvas);

    /// <summary>
    /// Makes the next <see cref="FindChangedRows"/> answer the whole surface, as when the screen lost what it showed, and the
    /// next frame draw it all again.
    /// </summary>
    public static void ForgetShownRows() => GameLoop.Current.Shared<Renderer>().ForgetShown();

    /// <summary>Whether the last frame drew anything, for tests of when a frame may be left as it was.</summary>
    internal static bool WasLastFrameDrawn => !GameLoop.Current.Shared<Renderer>()._wasLeftUndrawn;

    /// <summary>Whether the last frame was drawn only in the parts that changed, for tests of when it may be.</summary>
    internal static bool WasLastFrameDrawnInPart => GameLoop.Current.Shared<Renderer>() is { _wasLeftUndrawn: false, _parts.Count: > 0 };

    void IDisposable.Dispose()
    {
        ((IDisposable)_context).Dispose();
        _firstDrawings.Dispose();
        TextureCache.Shared.KeepUsedSince(null);
        _changedRows.Dispose();
        _pixmap.Dispose();
        _crew.Dispose();
    }

    // The screen shows what every frame since the last one drawn whole drew, so the textures used since then are kept, also
    // while frames draw only a part of it again or nothing, and whatever else ends a lease: otherwise what stays in sight but
    // is not drawn again would be dropped once the screen's textures outgrow the budget, and made anew whenever a part
    // reaches it. What frames drawn in part add is kept until a whole frame drops it, which follows once they have added an
    // eighth of the budget.
    private void DrawScreen(SKCanvas canvas)
    {
        var cache = TextureCache.Shared;
        var lease = cache.Lease();
        bool isWhole = false;
        try
        {
            isWhole = DrawScreenLeased(canvas);
        }
        finally
        {
            if (isWhole)
            {
                cache.KeepUsedSince(lease.UsesAtStart);
            }

            lease.Dispose();
            long bytes = cache.Bytes;
            _bytesAfterWholeFrame = isWhole ? bytes : _bytesAfterWholeFrame;
            _drawsWholeNext = !isWhole && bytes > cache.BudgetBytes && bytes - _bytesAfterWholeFrame > cache.BudgetBytes / 8;
        }
    }

    // True where the frame was drawn whole.
    private bool DrawScreenLeased(SKCanvas canvas)
    {
        var host = canvas.TotalMatrix;
        _worldToDevice = WorldToScreen * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
        int hostState = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        var items = _list.CollectToDraw();
        foreach (var item in items)
        {
            if (Place(item, out var toDevice))
            {
                item.Graphic.StepLook(toDevice, item.InheritedTint);
            }
        }

        bool looksAsBefore = NoteLook(canvas, items);
        bool wasShown = _wasShown;
        (_wasLeftUndrawn, _drewAsBefore, _wasShown) = (looksAsBefore && _isSettled && !_drawsWholeNext, false, false);
        if (_wasLeftUndrawn)
        {
            canvas.RestoreToCount(hostState);
            return false;
        }

        // Only the rows found after it can settle the look again.
        _isSettled = false;
        bool isWhole = !(wasShown && !looksAsBefore && !_drawsWholeNext && FindChangedParts());
        if (isWhole)
        {
            _parts.Clear();
            DrawFrame(canvas, items);
        }
        else
        {
            DrawParts(canvas, items, host);
        }

        _drewAsBefore = looksAsBefore;
        canvas.RestoreToCount(hostState);
        return isWhole;
    }

    private void DrawFrame(SKCanvas canvas, ReadOnlySpan<DrawItem> items)
    {
        _context.BeginFrame(canvas);
        try
        {
            _context.Clear(SKColors.Black);
            _firstDrawings.Run(canvas, items, _place, _applyMasks);
            DrawItems(canvas, items);
        }
        finally
        {
            // Also when the frame fails part way, what it laid down reaches the surface while the surface and textures hold.
            _context.EndFrame();
        }
    }

    // The parts are drawn in one walk of the graphics and laid down together. Each graphic is drawn, clipped to each part, in
    // every part that it reaches, as the whole frame draws it there: drawn again in a later part, it draws as it did in the
    // first, whatever it keeps of how it was drawn last. One that stays as it was and reaches no part, or only what later
    // opaque pictures hide there, is passed over, as it would draw nothing seen there and notes nothing new; one that changed is
    // drawn even then, clipped to nothing, to note how.
    private void DrawParts(SKCanvas canvas, ReadOnlySpan<DrawItem> items, SKMatrix host)
    {
        int state = canvas.Save();
        var all = _parts[0];
        foreach (var part in _parts)
        {
            all = SKRectI.Union(all, part);
        }

        ClipToDevice(canvas, all);
        canvas.SetMatrix(host);
        _context.BeginFrame(canvas);
        try
        {
            foreach (var part in _parts)
            {
                int unclipped = canvas.Save();
                ClipToDevice(canvas, part);
                _context.Clear(SKColors.Black);
                canvas.RestoreToCount(unclipped);
            }

            _firstDrawings.Run(canvas, items, _place, _applyMasks);
            int note = 0;
            foreach (var item in items)
            {
                if (!Place(item, out var toDevice))
                {
                    continue;
                }

                var (bounds, isChanged, noted) = (_notedBounds[note], _notes.IsChanged(note), note);
                note++;
                bool isDrawn = false;
                foreach (var part in _parts)
                {
                    if (bounds is not { } drawn || IsInSight(noted, drawn, part))
                    {
                        DrawInPart(canvas, item, toDevice, part);
                        isDrawn = true;
                    }
                }

                if (!isDrawn && (isChanged || !item.Graphic.HasBeenDrawn))
                {
                    DrawInPart(canvas, item, toDevice, SKRectI.Empty);
                }
            }
        }
        finally
        {
            _context.EndFrame();
        }

        canvas.RestoreToCount(state);
    }

    // Whether a graphic reaches pixels of a part that later opaque pictures leave in sight: what they hide is never seen.
    private bool IsInSight(int note, SKRectI drawn, SKRectI part)
    {
        var reach = SKRectI.Inflate(drawn, EdgePixels, EdgePixels);
        return reach.IntersectsWith(part) && !_notes.IsHiddenLater(note, SKRectI.Intersect(reach, part));
    }

    private void DrawInPart(SKCanvas canvas, DrawItem item, Matrix3x2 toDevice, SKRectI part)
    {
        int state = canvas.Save();
        ClipToDevice(canvas, part);
        ApplyMasks(canvas, item.MaskIndex);
        _context.BeginGraphic(item, toDevice);
        Log.Guard((item.Graphic, Context: _context), static call => call.Graphic.Draw(call.Context));
        item.Graphic.HasBeenDrawn = true;
        canvas.RestoreToCount(state);
    }

    private static void ClipToDevice(SKCanvas canvas, SKRectI rect)
    {
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
    }

    // The parts of the surface that the graphics which changed drew on then or draw on now, where they can tell, each grown by
    // what soft edges reach, less what later graphics hide, and merged with those it meets, so that no pixel is drawn twice:
    // only those parts are drawn again, and the rows that hold them are shown. False where that cannot be told or would cost
    // as much as the whole.
    private bool FindChangedParts()
    {
        _parts.Clear();
        if (!_isChangeKnown)
        {
            return false;
        }

        foreach (var bounds in _changedBounds)
        {
            var part = new SKRectI(
                Math.Max(0, bounds.Left),
                Math.Max(0, bounds.Top),
                Math.Min(_pixmap.Width, bounds.Right),
                Math.Min(_pixmap.Height, bounds.Bottom));
            if (part.Width > 0 && part.Height > 0)
            {
                AddPart(part);
            }
        }

        // Beyond that many, the two whose box adds the fewest pixels to theirs are drawn as one, until few enough are left.
        while (_parts.Count > MostParts)
        {
            var (first, second, added) = (0, 1, long.MaxValue);
            for (int i = 0; i < _parts.Count; i++)
            {
                for (int j = i + 1; j < _parts.Count; j++)
                {
                    long more = Area(SKRectI.Union(_parts[i], _parts[j])) - Area(_parts[i]) - Area(_parts[j]);
                    (first, second, added) = more < added ? (i, j, more) : (first, second, added);
                }
            }

            var both = SKRectI.Union(_parts[first], _parts[second]);
            _parts.RemoveAt(second);
            _parts.RemoveAt(first);
            AddPart(both);
        }

        long pixels = 0;
        foreach (var part in _parts)
        {
            pixels += Area(part);
        }

        if (pixels * MostPixelsRedrawn >= (long)_pixmap.Width * _pixmap.Height)
        {
            _parts.Clear();
            return false;
        }

        // What changed wholly off the surface is still drawn once, clipped to nothing, as the whole frame would draw it.
        if (_parts.Count == 0)
        {
            _parts.Add(SKRectI.Empty);
        }

        return true;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    // Adds a part, merged with every part it meets.
    private void AddPart(SKRectI part)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var other = _parts[i];
            if (part.Left < other.Right && other.Left < part.Right && part.Top < other.Bottom && other.Top < part.Bottom)
            {
                part = SKRectI.Union(part, other);
                _parts.RemoveAt(i);
                i = -1;
            }
        }

        _parts.Add(part);
    }

    // A frame left undrawn left every pixel as it was; one drawn settles the look once its pixels came out as the last frame's.
    private IReadOnlyList<SKRectI> FindChanged(SKCanvas canvas)
    {
        _wasShown = true;
        if (_wasLeftUndrawn)
        {
            return [];
        }

        if (_parts.Count > 0)
        {
            return PartRows();
        }

        var changed = _changedRows.Find(canvas);
        _isSettled = _drewAsBefore && changed.Count == 0;
        return changed;
    }

    // The runs of rows that hold the parts drawn, top to bottom, each run apart from the next.
    private List<SKRectI> PartRows()
    {
        _partRows.Clear();
        foreach (var part in _parts)
        {
            if (part.Height > 0)
            {
                _partRows.Add(new SKRectI(0, part.Top, _pixmap.Width, part.Bottom));
            }
        }

        _partRows.Sort(static (one, other) => one.Top.CompareTo(other.Top));
        int merged = 0;
        for (int i = 1; i < _partRows.Count; i++)
        {
            if (_partRows[i].Top <= _partRows[merged].Bottom)
            {
                _partRows[merged] = _partRows[merged] with { Bottom = Math.Max(_partRows[merged].Bottom, _partRows[i].Bottom) };
            }
            else
            {
                _partRows[++merged] = _partRows[i];
            }
        }

        if (_partRows.Count > 0)
        {
            _partRows.RemoveRange(merged + 1, _partRows.Count - merged - 1);
        }

        return _partRows;
    }

    private void ForgetShown()
    {
        _changedRows.Forget();
        _notes.Forget();
        (_isSettled, _wasShown) = (false, false);
    }

    /// <summary>
    /// Notes what the frame's drawing depends on: the surface and where the screen lies on it, every graphic that would be
    /// drawn, its place, colour and mask, and each mask. True where all of it is known and the same as the last frame's.
    /// </summary>
    private bool NoteLook(SKCanvas canvas, ReadOnlySpan<DrawItem> items)
    {
        _notes.Begin();

        // Only a surface whose pixels lie in memory keeps them from one frame to the next.
        if (canvas.Surface?.PeekPixels(_pixmap) != true || canvas.Surface.Context is not null)
        {
            _notes.Unknown();
            _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
            return false;
        }

        // A surface made anew may lie over the old one's memory, yet holds none of what it showed.
        _notes.Add(canvas.Surface);
        _notes.Add((ulong)_pixmap.GetPixels());
        _notes.Add(new Vector2(_pixmap.Width, _pixmap.Height));
        _notes.Add(_pixmap.RowBytes);
        _notes.Add((int)_pixmap.ColorType);
        _notes.Add(_worldToDevice);
        var clip = canvas.DeviceClipBounds;
        _notes.Add(new Vector2(clip.Left, clip.Top));
        _notes.Add(new Vector2(clip.Right, clip.Bottom));
        _notedBounds.Clear();
        foreach (var item in items)
        {
            if (!Place(item, out var toDevice))
            {
                continue;
            }

            var bounds = item.Graphic.DrawnRect is { } drawn ? SKRectI.Ceiling(toDevice.ToSkia().MapRect(drawn.ToSkia()), outwards: true) : (SKRectI?)null;
            if (bounds is { } box && item.Graphic.FindReach(toDevice) is { } reach)
            {
                bounds = SKRectI.Intersect(box, reach);
            }
            _notedBounds.Add(bounds);
            bool mayCover = item.MaskIndex == DrawList.NoMask && bounds is { } area && (long)area.Width * area.Height >= OpaqueCover.FewestPixels;
            _notes.BeginItem(bounds, mayCover ? new CoverSource(item.Graphic, toDevice, item.InheritedTint) : null);
            _notes.Add(item.Graphic);
            _notes.Add(toDevice);
            _notes.Add(item.Graphic.Color);
            _notes.Add(new Vector2(item.GroupAlpha, item.Brightness));
            _notes.Add(item.MaskIndex);
            if (!item.Graphic.TryNoteLook(_notes))
            {
                _notes.Unknown();
                _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
                return false;
            }
        }

        _notes.EndItems();
        for (int index = 0; _list.TryMaskAt(index, out var mask, out int outer); index++)
        {
            _notes.Add(mask);
            _notes.Add(outer);
            _notes.Add(mask.Node.LocalToWorld);
            _notes.Add(mask.Node.Rect);
            _notes.Add(mask.Radius);
            _notes.Add(mask.Circle);
        }

        _isChangeKnown = _notes.FindChangedBounds(_changedBounds, EdgePixels);
        return _notes.MatchLast();
    }

    private void DrawItems(SKCanvas canvas, ReadOnlySpan<DrawItem> items)
    {
        int unmasked = canvas.Save();
        int maskIndex = DrawList.NoMask;
        foreach (var item in items)
        {
            if (!Place(item, out var toDevice))
            {
                continue;
            }

            if (item.MaskIndex != maskIndex)
            {
                maskIndex = item.MaskIndex;
                canvas.RestoreToCount(unmasked);
                canvas.Save();
                ApplyMasks(canvas, maskIndex);
            }

            int state = canvas.Save();
            _context.BeginGraphic(item, toDevice);
            Log.Guard((item.Graphic, Context: _context), static call => call.Graphic.Draw(call.Context));
            item.Graphic.HasBeenDrawn = true;
            canvas.RestoreToCount(state);
        }
    }

    private bool Place(DrawItem item, out Matrix3x2 toDevice)
    {
        toDevice = item.Graphic.Node.LocalToWorld * _worldToDevice;
        return item.Graphic.Alpha * item.GroupAlpha >= FaintestAlpha && float.IsNormal(toDevice.GetDeterminant());
    }

    private void ApplyMasks(SKCanvas canvas, int index)
    {
        if (index != DrawList.NoMask)
        {
            var (mask, outer) = _list.MaskAt(index);
            ApplyMasks(canvas, outer);
            canvas.SetMatrix((mask.Node.LocalToWorld * _worldToDevice).ToSkia());
            mask.Clip(canvas);
        }
    }
}
