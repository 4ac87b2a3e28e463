/*
 * Reads and writes Preferences directly under prefixed keys, with the prefix looked up at every
 * call.
 */
namespace Carrom.SubGames;

/// <summary>The running sub-game's preferences, whose keys carry its prefix.</summary>
public static class SubGamePlayerPrefsHelper
{
    /// <summary>
    /// Every method here must build its key this way, or a value written by one would not be found
    /// by another. Unlike a file name, a blank key is not singled out: it gives the prefix alone.
    /// </summary>
    public static string ConvertToSubGameKey(string key) => SubGameFramework.PlayerPrefsPrefix + key;

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(ConvertToSubGameKey(key), defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(ConvertToSubGameKey(key), value);

    public static float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(ConvertToSubGameKey(key), defaultValue);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(ConvertToSubGameKey(key), value);

    public static string GetString(string key, string defaultValue = "") => Preferences.GetString(ConvertToSubGameKey(key), defaultValue);

    public static void SetString(string key, string value) => Preferences.SetString(ConvertToSubGameKey(key), value);

    /// <summary>
    /// Tells a missing value from a stored one that equals the default, which the getters cannot.
    /// </summary>
    public static bool HasKey(string key) => Preferences.HasKey(ConvertToSubGameKey(key));
}
