using SkiaSharp;

namespace Carrom.Engine;

// Finding the parts of the surface that changed, merging them, and the rows that hold them.
public sealed partial class Renderer
{
    // Larger parts cost as much as the whole.
    private const int MostPixelsRedrawn = 2;

    // Each graphic is weighed against every part, and drawn for each that it reaches; beyond this many, the nearest are joined.
    private const int MostParts = 4;

    // The parts, apart from one another, that the frame was drawn in, and the rows that hold them; empty where it was drawn whole.
    private readonly List<SKRectI> _parts = new(MostParts + 1);
    private readonly List<SKRectI> _partRows = new(MostParts + 1);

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
            var part = OnSurface(bounds);
            if (part.Width > 0 && part.Height > 0)
            {
                AddPart(part);
            }
        }

        // Beyond that many, the two whose box adds the fewest pixels to theirs are drawn as one, until few enough are left; and a
        // part that cuts a graphic whose edges cannot be cut exactly takes in all of it, as often as that makes it meet more.
        while (WidenOverUncuttable() || _parts.Count > MostParts)
        {
            if (_parts.Count <= MostParts)
            {
                continue;
            }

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

    // What of a rectangle of the device lies on the surface. The parts lie on it, and a graphic draws nothing past its edge:
    // a part that holds what of a graphic's reach lies on the surface holds all that it draws.
    private SKRectI OnSurface(SKRectI rect) => SKRectI.Intersect(rect, new SKRectI(0, 0, _pixmap.Width, _pixmap.Height));

    // Widens each part that cuts such a graphic, where it is in sight there, to its whole reach on the surface; true where any
    // part grew. One that later opaque pictures hide all of in a part is not drawn there, so is not cut.
    private bool WidenOverUncuttable()
    {
        bool isWidened = false;
        foreach (var (reach, note) in _uncuttable)
        {
            var whole = OnSurface(reach);
            for (int i = 0; i < _parts.Count; i++)
            {
                var part = _parts[i];
                if (whole.IntersectsWith(part) && !part.Contains(whole) && !_notes.IsHiddenLater(note, SKRectI.Intersect(whole, part)))
                {
                    _parts.RemoveAt(i);
                    AddPart(SKRectI.Union(part, whole));
                    isWidened = true;
                    break;
                }
            }
        }

        return isWidened;
    }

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
}
