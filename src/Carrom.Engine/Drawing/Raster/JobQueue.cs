using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// The jobs waiting to be laid down in a frame, in their order, and the rows they span. A laid picture or fill that hides
/// waiting jobs wholly takes their place.
/// </summary>
internal sealed class JobQueue
{
    // A burst of particles is a few hundred pictures.
    private const int MostWaiting = 1024;

    private RasterJob[] _jobs = new RasterJob[16];

    public ReadOnlySpan<RasterJob> Jobs => _jobs.AsSpan(0, Count);

    public int Count { get; private set; }

    public bool IsFull => Count == MostWaiting;

    /// <summary>The pixels that the waiting jobs cover, each counted as often as it is drawn.</summary>
    public long Pixels { get; private set; }

    /// <summary>The first row that the waiting jobs span.</summary>
    public int Top { get; private set; }

    /// <summary>The row after the last that the waiting jobs span.</summary>
    public int Bottom { get; private set; }

    public void Add(in RasterJob job)
    {
        if (Count == _jobs.Length)
        {
            Array.Resize(ref _jobs, Count * 2);
        }

        _jobs[Count++] = job;
        Pixels += (long)job.Area.Width * job.Area.Height;
        (Top, Bottom) = Count == 1 ? (job.Area.Top, job.Area.Bottom) : (Math.Min(Top, job.Area.Top), Math.Max(Bottom, job.Area.Bottom));
    }

    // The textures are the frame's, and are freed after it.
    public void Forget()
    {
        Array.Clear(_jobs, 0, Count);
        (Count, Pixels) = (0, 0);
    }

    /// <summary>
    /// A laid picture without a clear or translucent pixel, or an opaque fill, replaces every pixel of its place, so what waits
    /// to be drawn wholly inside that place would never be seen, such as the clearing of the screen under a backdrop.
    /// </summary>
    public void DropHiddenBy(in RasterJob covering)
    {
        var area = covering.Area;
        if (!HidesAny(area) || !(covering.IsFilled ? covering.Color >> 24 == byte.MaxValue : covering.Texture!.HidesBehind))
        {
            return;
        }

        int kept = 0;
        Pixels = 0;
        foreach (ref readonly var waiting in _jobs.AsSpan(0, Count))
        {
            if (!area.Contains(waiting.Area))
            {
                _jobs[kept++] = waiting;
                Pixels += (long)waiting.Area.Width * waiting.Area.Height;
            }
        }

        Array.Clear(_jobs, kept, Count - kept);
        Count = kept;
    }

    private bool HidesAny(SKRectI area)
    {
        foreach (ref readonly var waiting in Jobs)
        {
            if (area.Contains(waiting.Area))
            {
                return true;
            }
        }

        return false;
    }
}
