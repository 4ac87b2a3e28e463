namespace Carrom.Desktop;

/// <summary>
/// Keeps frames on a 60 Hz beat and counts time in whole fixed ticks. Handing the game the measured time instead would give
/// one frame no tick and the next two, which shows as a stutter in every moving piece.
/// </summary>
internal sealed class FramePacer
{
    private const double TickSeconds = 1.0 / 60;

    // A display's "60 Hz" is a little off ours. Running slightly fast and forgiving slight lateness lets its beat lead.
    private const double BeatSeconds = TickSeconds * 0.998;
    private const double ForgivenSeconds = TickSeconds * 0.02;

    // After a longer stall the game goes on from where it was instead of catching up.
    private const int MostTicks = 6;

    private double _dueAt = double.NegativeInfinity;

    /// <summary>How long to sleep before the next frame.</summary>
    public double SecondsUntilDue(double now) => Math.Max(0, _dueAt - now);

    /// <summary>Begins a frame and answers how many ticks it stands for: one, unless the machine has fallen behind.</summary>
    public int BeginFrame(double now)
    {
        double late = Math.Max(0, now - _dueAt);
        if (late >= MostTicks * BeatSeconds)
        {
            _dueAt = now + BeatSeconds;
            return 1;
        }

        int ticks = 1 + (int)(late / BeatSeconds);
        _dueAt += (ticks * BeatSeconds) + Math.Min(late, ForgivenSeconds);
        return ticks;
    }
}
