namespace Carrom.Platform;

/// <summary>The device's vibration motor. Amplitudes run from 1 to 255.</summary>
public interface IVibrator
{
    bool IsPresent { get; }

    bool HasAmplitudeControl { get; }

    int DefaultAmplitude { get; }

    void Vibrate(long milliseconds, int amplitude);

    void Cancel();
}
