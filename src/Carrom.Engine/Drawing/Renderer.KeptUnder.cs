using System.Buffers;
using System.Runtime.InteropServices;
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

    // A part that what is kept covers for the most part gets that back, and what lies under it is drawn only in the few
    // rectangles left over, such as the rim that a growing ring adds at each frame; for each part, where its rectangles
    // begin in the list and how many there are, none where it was not put back so.
    private const int MostLeftOver = 4;

    // Such a part is kept again whole only once what is left over of it holds an eighth of it: drawing a thin rim under it is
    // cheaper than copying all of it again, and it grows by a rim a frame.
    private const int KeptAgainOnceLeftOver = 8;

    // A part is left over in rectangles only where it holds at least this share of the surface.
    private const int SmallestLeftOverShare = 64;
    private readonly List<SKRectI> _leftOver = new((MostParts + 1) * MostLeftOver);
    private (int Start, int Count)[] _leftOverOf = new (int, int)[MostParts + 1];

    // Where the graphics at the bottom reach that may come out otherwise cut elsewhere: one turned or lying between pixels,
    // sampled from where its clip begins, or cut softly by a fill, under which a hard cut changes what Skia draws. Such a one
    // is drawn uncut only in a part that holds all that it reaches, so what it leaves in a part is kept or put back only
    // there; by its place at the bottom.
    private readonly List<(SKRectI Reach, int Note)> _cutSoftly = new(16);

    private int _underPutBack;

    // Set once a graphic's drawing in this frame's parts failed.
    private bool _hasDrawingFailed;

    /// <summary>How many graphics the last frame drawn in parts put back in some part from what was kept, for tests of when it may.</summary>
    internal static int KeptGraphicsPutBack => GameLoop.Current.Shared<Renderer>()._underPutBack;

    // How many graphics at the bottom are put back where they were kept or kept once drawn, and whether the parts drawn in
    // full are then kept; put back already in the parts that what is kept covers.
    private (int Count, bool Keeps) BeginUnder(ReadOnlySpan<DrawItem> items, SKMatrix host)
    {
        if (_isPutBack.Length < _parts.Count)
        {
            (_isPutBack, _isUnderWhole) = (new bool[_parts.Count], new bool[_parts.Count]);
            _leftOverOf = new (int, int)[_parts.Count];
        }

        Array.Clear(_isPutBack);
        Array.Fill(_isUnderWhole, true);
        Array.Clear(_leftOverOf);
        _leftOver.Clear();
        _cutSoftly.Clear();
        (_underPutBack, _hasDrawingFailed) = (0, false);
        (_underNow, _underBefore) = (_underBefore, _underNow);
        _underNow.Clear();
        int note = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (_placed[i] is not { } toDevice)
            {
                continue;
            }

            if (_notes.IsChanged(note) || item.MaskIndex != DrawList.NoMask || !item.Graphic.HasBeenDrawn)
            {
                break;
            }

            if (IsCutSoftly(item.Graphic, toDevice, note))
            {
                _cutSoftly.Add((_notedBounds[note] is { } bounds ? OnSurface(Reach(bounds)) : SKRectI.Create(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue), note));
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
            int start = _leftOver.Count;
            if (part.IsEmpty || IsCutHere(part, _keptUnder.Count) || !FindLeftOver(part)
                || (_leftOver.Count > start && (IsCutHere(part, _keptUnder.Count, anywhere: true) || IsTooSmallToLeaveOver(part))))
            {
                _leftOver.RemoveRange(start, _leftOver.Count - start);
                continue;
            }

            bool isPutBack = true;
            foreach (var (rect, pixels) in _kept)
            {
                isPutBack &= !rect.IntersectsWith(part) || _context.TryPutBack(rect, pixels, part);
            }

            // Where the surface could not take it all, the part is drawn as before, over what was put back.
            int leftOver = _leftOver.Count - start;
            if (!isPutBack)
            {
                _leftOver.RemoveRange(start, leftOver);
            }
            else if (leftOver == 0)
            {
                _isPutBack[at] = true;
            }
            else
            {
                _leftOverOf[at] = (start, leftOver);
            }

            _underPutBack = isPutBack ? _keptUnder.Count : _underPutBack;
            MakeLatest(part);
        }

        return (_keptUnder.Count, true);
    }

    // Each graphic under a part left over is drawn again in every rectangle left over, on the calling thread: under a part as
    // small as a pulsing button, that costs more than the pixels that it saves.
    private bool IsTooSmallToLeaveOver(SKRectI part) =>
        (long)part.Width * part.Height * SmallestLeftOverShare < (long)_pixmap.Width * _pixmap.Height;

    private long LeftOverPixels(int part)
    {
        var (start, count) = _leftOverOf[part];
        long pixels = 0;
        foreach (var rect in CollectionsMarshal.AsSpan(_leftOver).Slice(start, count))
        {
            pixels += (long)rect.Width * rect.Height;
        }

        return count == 0 ? long.MaxValue / KeptAgainOnceLeftOver : pixels;
    }

    // The rectangles in which the graphics at the bottom draw in a part: the part, or what is left over of it once what was
    // kept is put back.
    private ReadOnlySpan<SKRectI> UnderIn(int part, Span<SKRectI> whole)
    {
        var (start, count) = _leftOverOf[part];
        if (count > 0)
        {
            return CollectionsMarshal.AsSpan(_leftOver).Slice(start, count);
        }

        whole[0] = _parts[part];
        return whole;
    }

    // Whether any of the bottom graphics that may come out otherwise cut elsewhere reaches a part without lying wholly in it;
    // a part left over in rectangles cuts one that reaches it at all.
    private bool IsCutHere(SKRectI part, int under, bool anywhere = false)
    {
        foreach (var (reach, note) in _cutSoftly)
        {
            if (note < under && reach.IntersectsWith(part) && (anywhere || !part.Contains(reach)))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsCutSoftly(Graphic graphic, Matrix3x2 toDevice, int note) =>
        toDevice.M12 != 0f || toDevice.M21 != 0f || graphic is Image { FillAmount: < 1f }
        || (_notedBounds[note] is { } bounds && IsSoftWhereCut(graphic, toDevice, bounds));

    // Keeps the parts in which all that lies under them was drawn, once it has been, with the longest unused let go to make room.
    private void KeepUnder()
    {
        for (int at = 0; at < _parts.Count && !_hasDrawingFailed; at++)
        {
            var part = _parts[at];
            long pixels = (long)part.Width * part.Height;
            if (_isPutBack[at] || !_isUnderWhole[at] || part.IsEmpty || pixels > MostPixelsInAKeptPart || IsCutHere(part, _keptUnder.Count)
                || LeftOverPixels(at) * KeptAgainOnceLeftOver < pixels)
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

    // Finds what of a part the kept rectangles leave uncovered, in a few rectangles at most, each of whole cells of the grid
    // that their edges cut it into, and adds them to what is left over; false where that takes more, or where what is kept
    // covers less than half of the part, which is then drawn as before. None where the kept rectangles cover it all.
    private bool FindLeftOver(SKRectI part)
    {
        int start = _leftOver.Count;
        long left = 0;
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
            // Each row of cells gives its runs of uncovered cells, and a run as wide as one in the row above joins it.
            int rowStart = _leftOver.Count;
            for (int column = 0; column + 1 < across.Length; column++)
            {
                // Edges that meet make cells without pixels, which need nothing.
                var cell = new SKRectI(across[column], down[row], across[column + 1], down[row + 1]);
                if (cell.Width == 0 || cell.Height == 0 || IsInKept(cell))
                {
                    continue;
                }

                left += (long)cell.Width * cell.Height;
                if (_leftOver.Count > rowStart && _leftOver[^1].Right == cell.Left)
                {
                    _leftOver[^1] = _leftOver[^1] with { Right = cell.Right };
                }
                else if (_leftOver.Count - start == MostLeftOver)
                {
                    return false;
                }
                else
                {
                    _leftOver.Add(cell);
                }
            }

            for (int run = _leftOver.Count - 1; run >= rowStart; run--)
            {
                for (int above = start; above < rowStart; above++)
                {
                    var (upper, lower) = (_leftOver[above], _leftOver[run]);
                    if (upper.Bottom == lower.Top && upper.Left == lower.Left && upper.Right == lower.Right)
                    {
                        _leftOver[above] = upper with { Bottom = lower.Bottom };
                        _leftOver.RemoveAt(run);
                        break;
                    }
                }
            }
        }

        return left * 2 <= (long)part.Width * part.Height;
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
