/*
 * Steps through an iterator of Yield values, pausing at each wait. Resume first runs it up to its
 * first wait; afterwards ResumeIfDue is called in two passes a frame and lets RunToNextWait go on
 * once the stored wait is over. Nested procedures sit on a stack whose top one is stepped.
 */
namespace Carrom.Engine;

/// <summary>A procedure that runs across frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Sums of float frame times fall a hair short of round durations.
    private const double ToleranceSeconds = 1e-5;

    private readonly Stack<IEnumerator<Yield>> _steps = new();
    private readonly Func<bool> _mayGoOn;
    private readonly Action? _stopped;
    private Yield _waitingFor;
    private double _dueTime;
    private int _yieldedInFrame;

    internal Routine(IEnumerable<Yield> steps, Func<bool> mayGoOn, Action? stopped = null)
    {
        _steps.Push(steps.GetEnumerator());
        _mayGoOn = mayGoOn;
        _stopped = stopped;
    }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (IsRunning)
        {
            // Cleared before the callback, so that a callback which calls Stop again does nothing.
            IsRunning = false;
            _stopped?.Invoke();
        }
    }

    internal void ResumeIfDue(FrameClock clock, bool atEndOfFrame)
    {
        if (IsRunning && !_mayGoOn())
        {
            Stop();
        }

        if (IsRunning && _waitingFor.IsEndOfFrame == atEndOfFrame)
        {
            Resume(clock, checkDue: !atEndOfFrame);
        }
    }

    internal void Resume(FrameClock clock, bool checkDue)
    {
        try
        {
            if (!checkDue || IsDue(clock))
            {
                RunToNextWait(clock);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    /// <summary>
    /// A wait of no length is due at once, so the frame check keeps it from ending in the frame
    /// that yielded it. The condition is asked last, once the time is up.
    /// </summary>
    private bool IsDue(FrameClock clock) =>
        clock.FrameCount != _yieldedInFrame && Now(clock) >= _dueTime - ToleranceSeconds && _waitingFor.Condition?.Invoke() != false;

    private double Now(FrameClock clock) => _waitingFor.IsUnscaled ? clock.Unscaled : clock.Time;

    private void RunToNextWait(FrameClock clock)
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
            }
            else if (steps.Current.Nested is { } nested)
            {
                _steps.Push(nested.GetEnumerator());
            }
            else
            {
                _waitingFor = steps.Current;
                // Now picks its clock by _waitingFor, so the new wait must be stored first.
                _dueTime = Now(clock) + _waitingFor.Duration;
                _yieldedInFrame = clock.FrameCount;
                return;
            }
        }

        // Running out of steps ends the routine without calling _stopped, which only Stop does.
        IsRunning = false;
    }
}
