namespace Carrom.Ludo.Core;

/// <summary>The preference keys of Ludo's switches, which hold 1 or 0 and are on for a new player.</summary>
public static class KeyPlayerPref
{
    public const string SOUND = "sound";
    public const string VIBRATION = "vibration";
    public const string NOTIFICATION = "notification";
    public const string FLING_DICE_ROLLING = "FlingDiceRolling";

    public static bool IsOn(string key) => SubGamePlayerPrefsHelper.GetInt(key, 1) != 0;

    public static void Switch(string key, bool on) => SubGamePlayerPrefsHelper.SetInt(key, on ? 1 : 0);
}
