namespace Carrom.Engine;

/// <summary>Turns the host's elapsed time into game time and fixed ticks.</summary>
internal sealed class FrameClock
{
    // A stall must not be played back as one leap.
    private const float LongestFrameSeconds = 0.1f;

    // Sixty float sixtieths must make sixty ticks, not fifty-nine.
    private const double TickTolerance = 1e-4;

    private double _ticksOwed;

    public float TimeScale { get; set; } = 1f;

    public double Time { get; private set; }

    public double Unscaled { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float RealDelta { get; private set; }

    public int FrameCount { get; private set; }

    public void Advance(float elapsedSeconds, bool isHeld)
    {
        FrameCount++;
        RealDelta = Math.Clamp(elapsedSeconds, 0f, LongestFrameSeconds);
        UnscaledDelta = isHeld ? 0f : RealDelta;
        Delta = UnscaledDelta * TimeScale;
        Unscaled += UnscaledDelta;
        Time += Delta;
        _ticksOwed += Delta / Clock.FixedDelta;
    }

    public bool TakeFixedTick()
    {
        if (_ticksOwed < 1 - TickTolerance)
        {
            return false;
        }

        _ticksOwed--;
        return true;
    }
}
