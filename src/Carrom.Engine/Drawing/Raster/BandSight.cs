using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>
/// For one band, walked from its last picture back: the columns that the pictures already walked replace on all its rows,
/// and the columns of each picture that are left in sight.
/// </summary>
internal sealed class BandSight
{
    // In order from the left, apart and not touching.
    private readonly List<(int Left, int Right)> _hidden = [];
    private readonly List<(int Index, int Left, int Right)> _shown = [];

    // The columns that a picture replaces on all the rows walked so far, and those of the next row within them.
    private List<(int Left, int Right)> _replaced = [];
    private List<(int Left, int Right)> _within = [];

    /// <summary>What is to be drawn, from the last picture to the first.</summary>
    public ReadOnlySpan<(int Index, int Left, int Right)> Shown => CollectionsMarshal.AsSpan(_shown);

    /// <summary>
    /// Walks a band's jobs from the last back to find what of each is left in sight. Each pixel that an opaque picture or fill
    /// replaces ends up as it leaves it, whatever was drawn there before, so a band need draw only what later ones in it leave
    /// in sight: the backdrop, the board and the dimming under a pop-up's panel are most of a large window's pixels.
    /// </summary>
    public void Find(ReadOnlySpan<RasterJob> jobs, int top, int bottom)
    {
        Clear();
        for (int index = jobs.Length - 1; index >= 0; index--)
        {
            ref readonly var job = ref jobs[index];
            var (from, to) = (Math.Max(top, job.Area.Top), Math.Min(bottom, job.Area.Bottom));
            if (from < to)
            {
                // The first job has nothing before it to hide.
                Keep(index, job.Area.Left, job.Area.Right, whole: job.IsPainted);
                if (index > 0 && (from, to) == (top, bottom))
                {
                    HideReplaced(job, from, to);
                }
            }
        }
    }

    /// <summary>
    /// Gives each place's lists the room of the roomiest: a band that needs more room grows the lists of every place in the
    /// batch that first meets it, not those of whichever thread takes it in some later frame.
    /// </summary>
    public static void ShareRoom(ReadOnlySpan<BandSight> sights)
    {
        var (hidden, shown, runs) = (0, 0, 0);
        foreach (var sight in sights)
        {
            (hidden, shown) = (Math.Max(hidden, sight._hidden.Capacity), Math.Max(shown, sight._shown.Capacity));
            runs = Math.Max(runs, Math.Max(sight._replaced.Capacity, sight._within.Capacity));
        }

        foreach (var sight in sights)
        {
            sight._hidden.EnsureCapacity(hidden);
            sight._shown.EnsureCapacity(shown);
            sight._replaced.EnsureCapacity(runs);
            sight._within.EnsureCapacity(runs);
        }
    }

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

    /// <summary>Hides the columns whose every row from a row to another the job leaves as it alone makes them.</summary>
    private void HideReplaced(in RasterJob job, int from, int to)
    {
        if (job.IsFilled)
        {
            if (job.Color >> 24 == byte.MaxValue)
            {
                Hide(job.Area.Left, job.Area.Right);
            }

            return;
        }

        if (!job.IsLaid || job.OpaqueSpans is not { } spans)
        {
            return;
        }

        // The runs of the first row, cut down by those of each next row to what all of them hold; a row like the one before
        // it, as most of a panel's are, cuts nothing more.
        var (place, area) = (job.Place, job.Area);
        _replaced.Clear();
        _replaced.Add((area.Left, area.Right));
        var before = ReadOnlySpan<int>.Empty;
        for (int row = from; row < to && _replaced.Count > 0; row++)
        {
            var runs = spans.AsSpan(2 * Texture.SpansInRow * (row - place.Top), 2 * Texture.SpansInRow);
            if (runs.SequenceEqual(before))
            {
                continue;
            }

            before = runs;
            _within.Clear();
            int next = 0;
            foreach (var (left, right) in _replaced)
            {
                for (int at = next; at < Texture.SpansInRow && runs[2 * at] < runs[(2 * at) + 1]; at++)
                {
                    var (runLeft, runRight) = (place.Left + runs[2 * at], place.Left + runs[(2 * at) + 1]);
                    if (runRight <= left)
                    {
                        next = at + 1;
                        continue;
                    }

                    if (runLeft >= right)
                    {
                        break;
                    }

                    _within.Add((Math.Max(left, runLeft), Math.Min(right, runRight)));
                }
            }

            (_replaced, _within) = (_within, _replaced);
        }

        foreach (var (left, right) in _replaced)
        {
            Hide(left, right);
        }
    }
}
