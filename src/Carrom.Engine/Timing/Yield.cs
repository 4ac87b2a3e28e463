namespace Carrom.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Yield
{
    public static Yield NextFrame => default;

    public static Yield EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Yield>? Nested { get; private init; }

    public static Yield Seconds(float seconds) => new() { Duration = seconds };

    public static Yield UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Waits until a condition holds, checking once a frame from the next frame on.</summary>
    public static Yield Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine to its end, starting at once.</summary>
    public static Yield For(IEnumerable<Yield> routine) => new() { Nested = routine };
}
