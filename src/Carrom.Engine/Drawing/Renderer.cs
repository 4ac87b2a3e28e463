using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Draws the running game.</summary>
public sealed partial class Renderer : IDisposable
{
    private const float FaintestAlpha = 0.5f / 255f;

    internal static readonly Matrix3x2 WorldToScreen =
        Matrix3x2.CreateScale(Screen.UnitsPerWorldUnit, -Screen.UnitsPerWorldUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2f);

    private readonly DrawList _list = DrawList.Current;
    private readonly DrawingCrew _crew = new();
    private readonly DrawContext _context;
    private readonly FirstDrawings _firstDrawings;
    private readonly ChangedRows _changedRows;
    private readonly SKPixmap _pixmap = new();

    // Made once: a method handed on as a delegate is a new object at every frame.
    private readonly FirstDrawings.TryPlace _place;
    private readonly Action<SKCanvas, int> _applyMasks;
    private Matrix3x2 _worldToDevice;

    // Where each graphic of the frame lies on the device, by its place in the list, or null where it is not drawn: found once as
    // the looks are stepped, for the notes and the parts. Stepping a look moves no graphic and fades none, and a frame is drawn
    // in parts only where every graphic drawn noted its look, which only graphics whose drawing touches nothing else do.
    private readonly List<Matrix3x2?> _placed = new(1 << 10);

    // A frame may be left undrawn only once the frame before it noted the same look as the one before that, and then drew
    // the same pixels: what an image or text draws can also follow how it was drawn last, such as a picture fitted to the
    // pixels once it has come to rest.
    private bool _isSettled;
    private bool _drewAsBefore;
    private bool _wasLeftUndrawn;

    // A frame may be drawn only in the rows that changed, in a window that showed the last frame whole or in part: what lies
    // outside those rows is then what a whole frame would draw there.
    private bool _wasShown;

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
        ForgetUnder();
        TextureCache.Shared.KeepUsedSince(null);
        _changedRows.Dispose();
        _pixmap.Dispose();
        _crew.Dispose();
    }

    // True where the frame was drawn whole.
    private bool DrawScreenLeased(SKCanvas canvas)
    {
        var host = canvas.TotalMatrix;
        _worldToDevice = WorldToScreen * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
        int hostState = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        var items = _list.CollectToDraw();
        _placed.Clear();
        foreach (var item in items)
        {
            bool isPlaced = Place(item, out var toDevice);
            _placed.Add(isPlaced ? toDevice : null);
            if (isPlaced)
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
            ForgetUnder();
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

    // A frame left undrawn left every pixel as it was; one drawn settles the look once its pixels came out as the last frame's.
    private IReadOnlyList<SKRectI> FindChanged(SKCanvas canvas)
    {
        _wasShown = true;
        if (_wasLeftUndrawn)
        {
            return [];
        }

        // The part rows are shown without weighing them, and so are weighed as changed once the rows are next found.
        if (_parts.Count > 0)
        {
            var rows = PartRows();
            _changedRows.MarkShown(rows);
            return rows;
        }

        var changed = _changedRows.Find(canvas);
        _isSettled = _drewAsBefore && changed.Count == 0;
        return changed;
    }

    private void ForgetShown()
    {
        _changedRows.Forget();
        _notes.Forget();
        ForgetUnder();
        (_isSettled, _wasShown) = (false, false);
    }

    private void DrawItems(SKCanvas canvas, ReadOnlySpan<DrawItem> items)
    {
        int unmasked = canvas.Save();
        int maskIndex = DrawList.NoMask;
        foreach (var item in items)
        {
            if (!Place(item, out var toDevice) || IsInvisible(item.Graphic))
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

    // A hit area lays nothing down and takes no canvas, so it is taken as drawn where it would be, without the cut of its masks
    // and its part around its drawing: what comes after it is cut as it would be, as each graphic drawn is cut to its own masks
    // from the same state of the canvas, and then to its own part.
    private static bool IsInvisible(Graphic graphic)
    {
        if (graphic is not HitArea)
        {
            return false;
        }

        graphic.HasBeenDrawn = true;
        return true;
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
