using System.IO.Hashing;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Finds the bands of a surface's rows that differ from what it held when last asked, so that a window drawn by the
/// processor need only show those again: at rest most of a screen stays as it was, and showing a whole large window takes
/// milliseconds of its own. Each band is told by a digest of its pixels, worked out on the drawing threads.
/// </summary>
internal sealed unsafe class ChangedRows : IDisposable
{
    private const int BandRows = 32;

    private readonly DrawingCrew _crew;
    private readonly SKPixmap _pixmap = new();
    private readonly List<SKRectI> _changed = [];
    private readonly Action<int, int> _weighBand;
    private ulong[] _digests = [];
    private bool[] _isChanged = [];

    // Bands that a frame drawn in part changed without weighing them: their digests are of what they held before it.
    private bool[] _isStale = [];
    private (IntPtr Pixels, int Width, int Height, int RowBytes) _surface;

    // A surface made anew may lie over the old one's memory, yet the window has shown none of it.
    private SKSurface? _surfaceWeighed;

    public ChangedRows(DrawingCrew crew)
    {
        _crew = crew;
        _weighBand = WeighBand;
    }

    /// <summary>
    /// The runs of whole rows of the canvas's surface that changed since the last call on the same surface, top to bottom;
    /// the whole surface at the first call, after <see cref="Forget"/>, or where its pixels are not in memory.
    /// </summary>
    public IReadOnlyList<SKRectI> Find(SKCanvas canvas)
    {
        _changed.Clear();
        if (canvas.Surface?.PeekPixels(_pixmap) != true)
        {
            Forget();
            _changed.Add(canvas.DeviceClipBounds);
            return _changed;
        }

        var surface = (_pixmap.GetPixels(), _pixmap.Width, _pixmap.Height, _pixmap.RowBytes);
        int bands = (_pixmap.Height + BandRows - 1) / BandRows;
        if (surface != _surface || !ReferenceEquals(canvas.Surface, _surfaceWeighed))
        {
            (_surface, _surfaceWeighed) = (surface, canvas.Surface);
            (_digests, _isChanged, _isStale) = (new ulong[bands], new bool[bands], new bool[bands]);
            _crew.Run(bands, _weighBand);
            _changed.Add(SKRectI.Create(_pixmap.Width, _pixmap.Height));
            return _changed;
        }

        _crew.Run(bands, _weighBand);
        for (int band = 0; band < bands; band++)
        {
            if (!_isChanged[band])
            {
                continue;
            }

            int top = band * BandRows;
            while (band + 1 < bands && _isChanged[band + 1])
            {
                band++;
            }

            _changed.Add(new SKRectI(0, top, _pixmap.Width, Math.Min((band + 1) * BandRows, _pixmap.Height)));
        }

        return _changed;
    }

    /// <summary>
    /// Takes the bands that hold the given rows as changed at the next call, whatever they then hold: the rows were shown
    /// without being weighed, so the digests of those bands are of what the window no longer shows there.
    /// </summary>
    public void MarkShown(IReadOnlyList<SKRectI> rows)
    {
        foreach (var run in rows)
        {
            int last = Math.Min((run.Bottom - 1) / BandRows, _isStale.Length - 1);
            for (int band = Math.Max(0, run.Top / BandRows); band <= last; band++)
            {
                _isStale[band] = true;
            }
        }
    }

    /// <summary>Makes the next call report the whole surface, as when the window's pixels on the screen were lost.</summary>
    public void Forget() => (_surface, _surfaceWeighed) = (default, null);

    public void Dispose() => _pixmap.Dispose();

    private void WeighBand(int place, int band)
    {
        // The last row may end where its pixels do.
        int rows = Math.Min(BandRows, _surface.Height - (band * BandRows));
        int length = ((rows - 1) * _surface.RowBytes) + (_surface.Width * sizeof(uint));
        var pixels = new ReadOnlySpan<byte>((byte*)_surface.Pixels + ((long)band * BandRows * _surface.RowBytes), length);
        ulong digest = XxHash3.HashToUInt64(pixels);
        _isChanged[band] = digest != _digests[band] || _isStale[band];
        (_digests[band], _isStale[band]) = (digest, false);
    }
}
