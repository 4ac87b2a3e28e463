namespace Carrom.Platform;

/// <summary>A desktop has nothing to shake, so this only notes what it was asked.</summary>
public sealed class LocalVibrator : IVibrator
{
    public bool IsPresent { get; set; } = true;

    public bool HasAmplitudeControl { get; set; } = true;

    public int DefaultAmplitude => 128;

    public int Count { get; private set; }

    /// <summary>The latest vibration, unless it was cancelled.</summary>
    public (long Milliseconds, int Amplitude)? Latest { get; private set; }

    public void Vibrate(long milliseconds, int amplitude)
    {
        Count++;
        Latest = (milliseconds, amplitude);
    }

    public void Cancel() => Latest = null;
}
