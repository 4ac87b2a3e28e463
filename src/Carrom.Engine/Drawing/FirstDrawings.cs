using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Draws the graphics that have just come on once ahead, on several cores and onto canvases that keep nothing, so that their
/// textures are decoded and their text painted side by side. The frame then draws them in order from what that left.
/// </summary>
internal sealed class FirstDrawings : IDisposable
{
    // A graphic that comes on alone has nothing to be drawn beside; a few that come on together, such as a loading screen's, each
    // decode a picture or paint a text that costs more than waking the workers.
    private const int FewestWorthSharing = 2;

    // Beyond this many threads, the calling one included, the drawing library's own locks leave them waiting on each other,
    // and each one's allocations would keep a heap of the allocator's of their own.
    private const int MostSharing = 4;

    // A canvas that keeps nothing costs nothing however large; each drawing is clipped to its own place on the device.
    private const int LargestDevice = 1 << 14;

    private readonly List<(DrawItem Item, Matrix3x2 ToDevice, SKRectI Clip)> _pending = [];

    // Finds where the masks leave each drawing room on the device.
    private readonly SKNoDrawCanvas _clipper = new(LargestDevice, LargestDevice);
    private readonly DrawingCrew _crew;

    // One for each thread of the crew, by its place, made when first needed.
    private Worker[] _workers = [];

    // What the crew calls for each pending drawing, made once: a lambda that took the frame's values would be a new object
    // at every frame, drawn ahead or not.
    private readonly Action<int, int> _drawPending;
    private bool _isOnGpu;

    public FirstDrawings(DrawingCrew crew) => (_crew, _drawPending) = (crew, DrawPending);

    /// <param name="host">The frame's canvas, clipped to the screen.</param>
    /// <param name="place">Where an item goes on the device; false if it is not drawn.</param>
    /// <param name="applyMasks">Clips a canvas to the masks of a place in the draw list.</param>
    public void Run(SKCanvas host, ReadOnlySpan<DrawItem> items, TryPlace place, Action<SKCanvas, int> applyMasks)
    {
        var device = host.DeviceClipBounds;
        int maskIndex = DrawList.NoMask;
        foreach (var item in items)
        {
            if (item.Graphic is not { HasBeenDrawn: false, DrawsOnAnyThread: true } || !place(item, out var toDevice))
            {
                continue;
            }

            if (_pending.Count == 0 || item.MaskIndex != maskIndex)
            {
                maskIndex = item.MaskIndex;
                _clipper.RestoreToCount(1);
                _clipper.Save();
                _clipper.ClipRect(device);
                applyMasks(_clipper, maskIndex);
            }

            _pending.Add((item, toDevice, _clipper.DeviceClipBounds));
        }

        if (_pending.Count >= FewestWorthSharing)
        {
            // A label without a font of its own takes the game's, which is made on first use.
            _ = FontFace.Default;
            _isOnGpu = host.Context is not null;
            if (_workers.Length == 0)
            {
                _workers = [.. Enumerable.Range(0, _crew.Size).Select(_ => new Worker())];
            }

            _crew.Run(_pending.Count, _drawPending, wanted: MostSharing - 1);
        }

        _pending.Clear();
    }

    private void DrawPending(int place, int index)
    {
        var (item, toDevice, clip) = _pending[index];
        _workers[place].Draw(item, toDevice, clip, _isOnGpu);
    }

    public void Dispose()
    {
        _clipper.Dispose();
        Array.ForEach(_workers, static worker => worker.Dispose());
    }

    /// <summary>Where an item goes on the device; false if it is not drawn.</summary>
    public delegate bool TryPlace(DrawItem item, out Matrix3x2 toDevice);

    /// <summary>A canvas and a context for one thread at a time.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly SKNoDrawCanvas _canvas = new(LargestDevice, LargestDevice);
        private readonly DrawContext _context = new() { IsAhead = true };

        public void Draw(DrawItem item, Matrix3x2 toDevice, SKRectI clip, bool isOnGpu)
        {
            _canvas.RestoreToCount(1);
            _canvas.Save();
            _canvas.ResetMatrix();
            _canvas.ClipRect(clip);
            _context.BeginFrame(_canvas, isOnGpu);
            _context.BeginGraphic(item, toDevice);
            try
            {
                item.Graphic.Draw(_context);
            }
            catch (Exception)
            {
                // The frame draws it again on the main thread, which reports what went wrong.
            }
        }

        public void Dispose()
        {
            ((IDisposable)_context).Dispose();
            _canvas.Dispose();
        }
    }
}
