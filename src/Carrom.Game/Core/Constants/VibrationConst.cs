namespace Carrom.Game.Core;

/// <summary>The game's one vibration: its length in milliseconds and its amplitude out of 255.</summary>
public static class VibrationConst
{
    public const int VibrateTime = 100;
    public const int VibrateAmplitude = 10;
}
