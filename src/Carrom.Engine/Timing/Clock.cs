namespace Carrom.Engine;

/// <summary>The running game's time, in seconds. Game time stands still while the game is paused or held.</summary>
public static class Clock
{
    /// <summary>The length of one fixed tick.</summary>
    public const float FixedDelta = 1f / 60f;

    /// <summary>How much faster than real time the game runs.</summary>
    public static float TimeScale
    {
        get => Frames.TimeScale;
        set => Frames.TimeScale = value;
    }

    public static float Time => (float)Frames.Time;

    public static float Delta => Frames.Delta;

    public static float Unscaled => (float)Frames.Unscaled;

    public static float UnscaledDelta => Frames.UnscaledDelta;

    /// <summary>The length of this frame even while the game is held; for overlays and press feedback.</summary>
    public static float RealDelta => Frames.RealDelta;

    public static int FrameCount => Frames.FrameCount;

    /// <summary>The device's calendar clock and time zone, which run on while the game is paused.</summary>
    public static TimeProvider Wall => GameLoop.Current.Host.Wall;

    /// <summary>The date and time in the time zone of <see cref="Wall"/>. Its kind is unspecified: convert it with that zone.</summary>
    public static DateTime Now => Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    private static FrameClock Frames => GameLoop.Current.Clock;
}
