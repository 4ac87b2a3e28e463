using System.Diagnostics;

namespace Carrom.Desktop;

/// <summary>
/// Waits until the next frame is due. A precise wait sleeps a millisecond at a time and spins through the last one, which on a
/// still screen costs as much as the frame. So one plain sleep takes the wait to within a margin of the moment, and the
/// precise wait spins only through the rest. The margin grows at once past what a plain sleep overshot, so that a busy
/// machine's late wake-ups still leave the moment to the precise wait, and shrinks slowly back once they stop.
/// </summary>
internal sealed class FrameWait(Func<double> now, Action<double> sleep, Action<double> waitPrecisely)
{
    private const double LeastMarginSeconds = 0.25e-3;

    // A plain sleep that overshoots further than this is left to overshoot: spinning longer would cost more than the frame.
    private const double MostMarginSeconds = 2e-3;

    // A plain sleep that overshoots further still was stalled, not slow: a margin cannot cover that, so it is not grown for it.
    private const double PassingOvershootSeconds = 2 * MostMarginSeconds;

    private const double MarginKeptEachWait = 0.98;
    private const double NanosecondsPerSecond = 1e9;

    private double _margin = LeastMarginSeconds;

    /// <summary>Waits with the processor's clock and SDL's sleeps.</summary>
    public static FrameWait OfSdl() => new(
        static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency,
        static seconds => SDL_DelayNS((ulong)(seconds * NanosecondsPerSecond)),
        static seconds => SDL_DelayPrecise((ulong)(seconds * NanosecondsPerSecond)));

    /// <summary>Returns once the given time has passed, or at once for none.</summary>
    public void For(double seconds)
    {
        double start = now();
        double dueAt = start + seconds;
        double wakeAt = dueAt - _margin;
        if (wakeAt > start)
        {
            sleep(wakeAt - start);
            double overshot = now() - wakeAt;
            double covering = overshot <= PassingOvershootSeconds ? overshot + LeastMarginSeconds : LeastMarginSeconds;
            _margin = Math.Clamp(Math.Max(_margin * MarginKeptEachWait, covering), LeastMarginSeconds, MostMarginSeconds);
        }

        double rest = dueAt - now();
        if (rest > 0)
        {
            waitPrecisely(rest);
        }
    }
}
