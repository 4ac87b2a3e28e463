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
                Keep(index, job.Area.Left, job.Area.Right, whole: job.IsPainted);
                if ((from, to) == (top, bottom))
                {
                    var (left, right) = Replaced(job, from, to);
                    Hide(left, right);
                }
            }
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

    /// <summary>The columns whose every row from a row to another the job leaves as it alone makes them; empty if none.</summary>
    private static (int Left, int Right) Replaced(in RasterJob job, int from, int to)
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
}
