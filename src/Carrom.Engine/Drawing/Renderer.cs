using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Draws the running game.</summary>
public sealed class Renderer : IDisposable
{
    private const float FaintestAlpha = 0.5f / 255f;

    private static readonly Matrix3x2 WorldToScreen =
        Matrix3x2.CreateScale(Screen.UnitsPerWorldUnit, -Screen.UnitsPerWorldUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2f);

    private readonly DrawList _list = DrawList.Current;
    private readonly DrawingCrew _crew = new();
    private readonly DrawContext _context;
    private readonly FirstDrawings _firstDrawings;
    private readonly ChangedRows _changedRows;

    // Made once: a method handed on as a delegate is a new object at every frame.
    private readonly FirstDrawings.TryPlace _place;
    private readonly Action<SKCanvas, int> _applyMasks;
    private Matrix3x2 _worldToDevice;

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
    public static IReadOnlyList<SKRectI> FindChangedRows(SKCanvas canvas) => GameLoop.Current.Shared<Renderer>()._changedRows.Find(canvas);

    /// <summary>Makes the next <see cref="FindChangedRows"/> answer the whole surface, as when the screen lost what it showed.</summary>
    public static void ForgetShownRows() => GameLoop.Current.Shared<Renderer>()._changedRows.Forget();

    void IDisposable.Dispose()
    {
        ((IDisposable)_context).Dispose();
        _firstDrawings.Dispose();
        _changedRows.Dispose();
        _crew.Dispose();
    }

    private void DrawScreen(SKCanvas canvas)
    {
        using var lease = TextureCache.Shared.Lease();
        var host = canvas.TotalMatrix;
        _worldToDevice = WorldToScreen * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
        int hostState = canvas.Save();
        canvas.ClipRect(SKRect.Create(Screen.Width, Screen.Height));
        _context.BeginFrame(canvas);
        try
        {
            _context.Clear(SKColors.Black);
            var items = _list.Collect();
            _firstDrawings.Run(canvas, items, _place, _applyMasks);
            DrawItems(canvas, items);
        }
        finally
        {
            // Also when the frame fails part way, what it laid down reaches the surface while the surface and textures hold.
            _context.EndFrame();
        }

        canvas.RestoreToCount(hostState);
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
