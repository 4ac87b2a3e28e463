using System.Diagnostics;
using System.Runtime.CompilerServices;
using Carrom.Platform;

namespace Carrom.Headless;

// Letting time pass. A frame is one fixed tick long and draws nothing; all seconds are virtual.
public sealed partial class HeadlessGame
{
    private const float DefaultTimeoutSeconds = 30f;

    // Long enough for a step that is after the ad itself to get there first.
    private const float AdPatienceSeconds = 0.5f;

    // Rounded up, so that sixty frames are never short of a second on the calendar.
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / 60) + 1);

    /// <summary>Raised after every frame with the real time that it took.</summary>
    public event Action<TimeSpan>? FrameRan;

    /// <summary>The length of all frames so far, across restarts.</summary>
    public TimeSpan Played { get; private set; }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _clock.Pass(FrameLength);
            Played += FrameLength;
            long startedAt = Stopwatch.GetTimestamp();
            Loop.Frame(Clock.FixedDelta);
            FrameRan?.Invoke(Stopwatch.GetElapsedTime(startedAt));
            _log.ThrowIfAnyLogged();
        }
    }

    public void Seconds(float seconds) => Frames(FramesIn(seconds));

    /// <summary>Runs frames until a condition holds; none if it already does.</summary>
    public void WaitUntil(
        Func<bool> condition, float timeoutSeconds = DefaultTimeoutSeconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!RunUntil(condition, timeoutSeconds))
        {
            throw Failure($"Waited {timeoutSeconds} s in vain for {what.Replace("() => ", "", StringComparison.Ordinal)}.");
        }
    }

    /// <summary>Waits until the scene of that name is loaded and its components have started.</summary>
    public void WaitForScene(string name, float timeoutSeconds = DefaultTimeoutSeconds) =>
        WaitUntil(() => Scene.Name == name, timeoutSeconds, $"the scene \"{name}\"");

    /// <summary>Waits until a component of a type is on an active node, and returns it.</summary>
    public T WaitFor<T>(float timeoutSeconds = DefaultTimeoutSeconds)
        where T : Component
    {
        WaitUntil(() => Scene.TryGet<T>() is not null, timeoutSeconds, $"an active {typeof(T).Name}");
        return Scene.Get<T>();
    }

    public void WaitForText(string text, float timeoutSeconds = DefaultTimeoutSeconds) =>
        WaitUntil(() => Shows(text), timeoutSeconds, $"the text \"{text}\"");

    /// <summary>Runs frames until a task of the game ends. A real <c>await</c> would hang: only frames resume the game.</summary>
    public void Await(Task task, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        WaitUntil(() => task.IsCompleted, timeoutSeconds, "a task");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        Await((Task)task, timeoutSeconds);
        return task.Result;
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / Clock.FixedDelta);

    private bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        Loop.MakeCurrent();
        int left = FramesIn(timeoutSeconds);
        int framesUnderAd = 0;
        while (!condition())
        {
            // A player closes an ad that came unasked, and the time spent under it is not the game's.
            framesUnderAd = Ads.Card is { Kind: not AdKind.Rewarded } ? framesUnderAd + 1 : 0;
            if (framesUnderAd > FramesIn(AdPatienceSeconds))
            {
                Escape();
                framesUnderAd = 0;
            }
            else if (framesUnderAd == 0 && left-- == 0)
            {
                return false;
            }
            else
            {
                Frames();
            }
        }

        return true;
    }
}
