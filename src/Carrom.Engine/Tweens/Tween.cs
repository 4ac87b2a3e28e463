using System.Runtime.CompilerServices;

namespace Carrom.Engine;

/// <summary>Something that plays over time, from the frame after it is made: a change of value, a delayed call or a sequence.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that runs until it is killed.</summary>
    public const int Forever = int.MaxValue;

    // Sums of float frame times fall a hair short of round durations.
    private const double ToleranceSeconds = 1e-5;

    // Further behind than this, a tween jumps over the loops it missed instead of playing each.
    private const int MostLoopsAtOnce = 1000;

    private readonly TweenRunner _runner = GameLoop.Current.Shared<TweenRunner>();
    private readonly int _madeInFrame = Clock.FrameCount;
    private TaskCompletionSource? _awaited;
    private double _elapsed;
    private int _loopsDone;
    private bool _hasStarted;
    private bool _isKilled;

    private protected Tween(ILifetime? target, double seconds)
    {
        Target = target;
        LoopSeconds = Math.Max(0, seconds);
        _runner.Add(this);
    }

    /// <summary>Neither complete nor killed; a paused tween is active.</summary>
    public bool IsActive => !HasEnded && Owner?.IsDestroyed != true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds from start to end, with the delay and all loops.</summary>
    public float Duration => (float)TotalSeconds;

    internal bool HasEnded => IsComplete || _isKilled;

    internal ILifetime? Target { get; }

    internal ILifetime? Owner { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsInSequence { get; set; }

    internal double DelaySeconds { get; set; }

    internal int LoopCount { get; set; } = 1;

    internal double TotalSeconds => DelaySeconds + (LoopSeconds * LoopCount);

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    private protected double LoopSeconds { get; set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the tween where it is, without its callbacks. Harmless on one that has ended.</summary>
    public void Kill()
    {
        _isKilled = true;
        _awaited?.TrySetCanceled();
    }

    /// <summary>Jumps to the end now and runs the callbacks still due in the last loop. Harmless on a tween that has ended.</summary>
    public void Complete()
    {
        if (IsActive)
        {
            SkipTo(LoopCount - 1);
            Seek(double.PositiveInfinity);
        }
    }

    /// <summary>The tween as a task, which is cancelled if the tween is killed.</summary>
    public Task AsTask() =>
        IsComplete ? Task.CompletedTask : _isKilled ? Task.FromCanceled(new(canceled: true)) : (_awaited ??= new()).Task;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    internal void Advance(FrameClock clock, bool isHeld)
    {
        if (Owner?.IsDestroyed == true)
        {
            Kill();
        }
        else if (IsActive && Target?.IsDestroyed == true)
        {
            Kill();
            _runner.ReportLostTarget(Target);
        }
        else if (IsPlaying && clock.FrameCount != _madeInFrame && (!isHeld || IsUnder(Scene.Overlay)))
        {
            _elapsed += isHeld ? clock.RealDelta : IsUnscaled ? clock.UnscaledDelta : clock.Delta;
            Seek(_elapsed);
        }
    }

    /// <summary>Plays forwards to a time counted from the tween's own beginning.</summary>
    internal void Seek(double time)
    {
        time -= DelaySeconds;
        if (!IsActive || time < -ToleranceSeconds)
        {
            return;
        }

        if (!_hasStarted)
        {
            _hasStarted = true;
            Call(Started);
        }

        if (LoopSeconds > 0 && time / LoopSeconds > _loopsDone + (double)MostLoopsAtOnce)
        {
            SkipTo((int)Math.Min(LoopCount - 1, time / LoopSeconds));
        }

        // Loops of no length come one to a frame.
        bool goesOn = true;
        while (goesOn && IsActive)
        {
            goesOn = PlayLoop(time - (_loopsDone * LoopSeconds)) && LoopSeconds > 0;
        }
    }

    /// <summary>Makes a step of a looping sequence ready to play again, from the values it first started with.</summary>
    internal void Rearm()
    {
        if (_hasStarted && !_isKilled)
        {
            (_hasStarted, IsComplete, _loopsDone) = (false, false, 0);
            Rewind();
        }
    }

    /// <summary>Shows the state at a time within one loop.</summary>
    private protected abstract void Show(double time, int loop);

    private protected abstract void Rewind();

    private protected virtual void StartNextLoop() { }

    private protected void Call<T>(Action<T> callback, T state)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            if (!_runner.SafeMode)
            {
                Kill();
            }
        }
    }

    private static Node? NodeOf(ILifetime? thing) => thing as Node ?? (thing as Component)?.Node;

    private bool IsUnder(Node ancestor) => (NodeOf(Owner) ?? NodeOf(Target))?.IsUnder(ancestor) == true;

    private void Call(Action? callback) => Call(static action => action?.Invoke(), callback);

    private void SkipTo(int loop)
    {
        if (loop > _loopsDone)
        {
            _loopsDone = loop;
            StartNextLoop();
        }
    }

    // Answers whether the loop was played to its end.
    private bool PlayLoop(double time)
    {
        bool isAtEnd = time >= LoopSeconds - ToleranceSeconds;
        Show(isAtEnd ? LoopSeconds : Math.Max(0, time), _loopsDone);
        Call(IsActive ? Updated : null);
        if (!isAtEnd || !IsActive)
        {
            return false;
        }

        if (++_loopsDone < LoopCount)
        {
            Call(Looped);
            if (IsActive)
            {
                StartNextLoop();
            }

            return true;
        }

        // Complete before the callbacks run, since they often kill or replace the handle that they were started under.
        var awaited = _awaited;
        (IsComplete, _awaited) = (true, null);
        Call(Looped);
        Call(Completed);
        awaited?.TrySetResult();
        return true;
    }
}
