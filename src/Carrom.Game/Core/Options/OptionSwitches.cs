namespace Carrom.Game.Core;

/// <summary>Ties the switches of the option windows to their preferences, which are on until the player says otherwise.</summary>
internal static class OptionSwitches
{
    public static void Load(Toggle toggle, string key) => toggle.SetSilently(PlayerPrefsHelper.GetInt(key, 1) != 0);

    public static void StoreSound(bool isOn)
    {
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_OPTION_GAME_SOUND, isOn);
        if (isOn)
        {
            Utility.UnMuteAllSound();
        }
        else
        {
            Utility.MuteAllSound();
        }
    }
}
