using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>Vibrates the device, unless the player has switched that off.</summary>
public static class Vibration
{
    private const int Strongest = 255;

    /// <summary>An amplitude below zero asks for the strongest vibration, and zero for the device's default.</summary>
    public static void Vibrate(long milliseconds, int amplitude = -1, bool cancel = false)
    {
        var vibrator = Services.Get<IVibrator>();
        if (Preferences.GetInt(PlayerPrefKey.KEY_OPTION_GAME_VIBRATION, 1) == 0 || !vibrator.IsPresent)
        {
            return;
        }

        if (cancel)
        {
            vibrator.Cancel();
        }

        int wanted = amplitude < 0 || !vibrator.HasAmplitudeControl ? Strongest : amplitude;
        vibrator.Vibrate(milliseconds, Math.Clamp(wanted == 0 ? vibrator.DefaultAmplitude : wanted, 1, Strongest));
    }
}
