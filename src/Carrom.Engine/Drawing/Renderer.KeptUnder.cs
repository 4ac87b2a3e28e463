using System.Buffers;
using SkiaSharp;

namespace Carrom.Engine;

// Keeping what lies under the parts that change, such as a backdrop and a veil under a swaying figure, so that a frame drawn
// in parts copies it back in place of laying each of them down again.
public sealed partial class Renderer
{
    // A part is put back from a dozen kept rectangles at most, and what is kept stays within 8 MB.
    private const int MostKept = 12;
    private const long MostKeptPixels = 1 << 21;

    // A copy reads and writes every pixel of its part on the calling thread, while the drawing threads leave out what later
    // opaque pictures hide: a part as large as the square of rays about a pop-up's card is drawn dearer put back.
    private const long MostPixelsInAKeptPart = 1 << 19;

    // The graphics drawn first in the parts whose drawing is kept, and the pixels that they draw on a cleared surface in the
    // rectangles kept, under the host's matrix kept.
    private readonly List<Graphic> _keptUnder = new(16);
    private readonly List<(SKRectI Rect, uint[] Pixels)> _kept = new(MostKept);
    private long _keptPixels;
    private SKMatrix _keptHost;

    // The graphics at the bottom of this frame and of the last one drawn in parts that may be kept: each noted as at the
    // frame before, unmasked, and drawn before. Only those that stayed so over two frames are kept, as a graphic's drawing
    // may follow how it stood at the frame before.
    private List<Graphic> _underNow = new(16);
    private List<Graphic> _underBefore = new(16);

    // For each part of the frame, whether what lies under it was put back, and whether all of that was drawn in it.
    private bool[] _isPutBack = new bool[MostParts + 1];
    private bool[] _isUnderWhole = new bool[MostParts + 1];

    private int _underPutBack;

    /// <summary>How many graphics the last frame drawn in parts put back in some part from what was kept, for tests of when it may.</summary>
    internal static int KeptGraphicsPutBack => GameLoop.Current.Shared<Renderer>()._underPutBack;

    // How many graphics at the bottom are put back where they were kept or kept once drawn, and whether the parts drawn in
    // full are then kept; put back already in the parts that what is kept covers.
    private (int Count, bool Keeps) BeginUnder(ReadOnlySpan<DrawItem> items, SKMatrix host)
    {
        if (_isPutBack.Length < _parts.Count)
        {
            (_isPutBack, _isUnderWhole) = (new bool[_parts.Count], new bool[_parts.Count]);
        }

        Array.Clear(_isPutBack);
        Array.Fill(_isUnderWhole, true);
        _underPutBack = 0;
        (_underNow, _underBefore) = (_underBefore, _underNow);
        _underNow.Clear();
        int note = 0;
        foreach (var item in items)
        {
            if (!Place(item, out _))
            {
                continue;
            }

            if (_notes.IsChanged(note) || item.MaskIndex != DrawList.NoMask || !item.Graphic.HasBeenDrawn)
            {
                break;
            }

            _underNow.Add(item.Graphic);
            note++;
        }

        if (_keptUnder.Count > 0 && !(host == _keptHost && StartsWith(_underNow, _keptUnder)))
        {
            DropKept();
        }

        if (_keptUnder.Count == 0)
        {
            if (_underNow.Count == 0 || !StartsWith(_underBefore, _underNow))
            {
                return (0, false);
            }

            _keptUnder.AddRange(_underNow);
            _keptHost = host;
        }

        for (int at = 0; at < _parts.Count; at++)
        {
            var part = _parts[at];
            if (!part.IsEmpty && IsKept(part))
            {
                _isPutBack[at] = true;
                foreach (var (rect, pixels) in _kept)
                {
                    _isPutBack[at] &= !rect.IntersectsWith(part) || _context.TryPutBack(rect, pixels, part);
                }

                _underPutBack = _isPutBack[at] ? _keptUnder.Count : _underPutBack;
                MakeLatest(part);
            }
        }

        return (_keptUnder.Count, true);
    }

    // Keeps the parts in which all that lies under them was drawn, once it has been, with the longest unused let go to make room.
    private void KeepUnder()
    {
        for (int at = 0; at < _parts.Count; at++)
        {
            var part = _parts[at];
            long pixels = (long)part.Width * part.Height;
            if (_isPutBack[at] || !_isUnderWhole[at] || part.IsEmpty || pixels > MostPixelsInAKeptPart)
            {
                continue;
            }

            // What the part takes in is kept again with it, and the oldest make room.
            for (int old = _kept.Count - 1; old >= 0; old--)
            {
                if (part.Contains(_kept[old].Rect))
                {
                    LetGo(old);
                }
            }

            while (_kept.Count == MostKept || _keptPixels + pixels > MostKeptPixels)
            {
                LetGo(0);
            }

            var kept = ArrayPool<uint>.Shared.Rent((int)pixels);
            if (_context.TryKeep(part, kept))
            {
                _kept.Add((part, kept));
                _keptPixels += pixels;
            }
            else
            {
                ArrayPool<uint>.Shared.Return(kept);
            }
        }
    }

    // What was put back goes last, so that what is let go first is what has not been of use for longest.
    private void MakeLatest(SKRectI part)
    {
        for (int at = 0, moved = 0; at < _kept.Count - moved; at++)
        {
            if (_kept[at].Rect.IntersectsWith(part))
            {
                var used = _kept[at];
                _kept.RemoveAt(at);
                _kept.Add(used);
                (at, moved) = (at - 1, moved + 1);
            }
        }
    }

    private void LetGo(int kept)
    {
        _keptPixels -= (long)_kept[kept].Rect.Width * _kept[kept].Rect.Height;
        ArrayPool<uint>.Shared.Return(_kept[kept].Pixels);
        _kept.RemoveAt(kept);
    }

    // Whether the kept rectangles together cover all of a part: each cell of the grid that their edges cut it into lies in one.
    private bool IsKept(SKRectI part)
    {
        Span<int> across = stackalloc int[(2 * MostKept) + 2];
        Span<int> down = stackalloc int[(2 * MostKept) + 2];
        int columns = 0, rows = 0;
        across[columns++] = part.Left;
        across[columns++] = part.Right;
        down[rows++] = part.Top;
        down[rows++] = part.Bottom;
        foreach (var (rect, _) in _kept)
        {
            across[columns++] = Math.Clamp(rect.Left, part.Left, part.Right);
            across[columns++] = Math.Clamp(rect.Right, part.Left, part.Right);
            down[rows++] = Math.Clamp(rect.Top, part.Top, part.Bottom);
            down[rows++] = Math.Clamp(rect.Bottom, part.Top, part.Bottom);
        }

        across = across[..columns];
        down = down[..rows];
        across.Sort();
        down.Sort();
        for (int row = 0; row + 1 < down.Length; row++)
        {
            for (int column = 0; column + 1 < across.Length; column++)
            {
                var cell = new SKRectI(across[column], down[row], across[column + 1], down[row + 1]);
                if (!cell.IsEmpty && !IsInKept(cell))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool IsInKept(SKRectI cell)
    {
        foreach (var (rect, _) in _kept)
        {
            if (rect.Contains(cell))
            {
                return true;
            }
        }

        return false;
    }

    private static bool StartsWith(List<Graphic> list, List<Graphic> start)
    {
        if (list.Count < start.Count)
        {
            return false;
        }

        for (int i = 0; i < start.Count; i++)
        {
            if (!ReferenceEquals(list[i], start[i]))
            {
                return false;
            }
        }

        return true;
    }

    // A frame drawn whole, or a surface that lost what it showed, leaves nothing that may be kept from the frames before.
    private void ForgetUnder()
    {
        DropKept();
        _underNow.Clear();
        _underBefore.Clear();
    }

    // Lets go of all that is kept: a frame drawn whole, a surface that lost what it showed or a change under the parts makes
    // it unlike what would be drawn there.
    private void DropKept()
    {
        foreach (var (_, pixels) in _kept)
        {
            ArrayPool<uint>.Shared.Return(pixels);
        }

        _kept.Clear();
        _keptPixels = 0;
        _keptUnder.Clear();
    }
}
