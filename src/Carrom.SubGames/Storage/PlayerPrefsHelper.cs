/*
 * Stores flags, integers, longs and text in Preferences. Flags go through the integer methods and
 * longs through the text methods, and every key passes ConvertToHallKey on its way.
 */
using System.Globalization;

namespace Carrom.SubGames;

/// <summary>The game's conventions for preferences: flags as 0 and 1, and 64-bit numbers as decimal text.</summary>
public static class PlayerPrefsHelper
{
    /// <summary>
    /// Only 1 reads as true; another stored number, such as 2, is false even when the default is
    /// true.
    /// </summary>
    public static bool GetBool(string? key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string? key, bool value) => SetInt(key, value ? 1 : 0);

    public static int GetInt(string? key, int defaultValue = 0) => Preferences.GetInt(ConvertToHallKey(key), defaultValue);

    public static void SetInt(string? key, int value) => Preferences.SetInt(ConvertToHallKey(key), value);

    /// <summary>
    /// A missing key reads as empty text, which ToLong receives together with the default.
    /// </summary>
    public static long GetLong(string? key, long defaultValue = 0) => GetString(key).ToLong(defaultValue);

    public static void SetLong(string? key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static string GetString(string? key, string defaultValue = "") => Preferences.GetString(ConvertToHallKey(key), defaultValue);

    public static void SetString(string? key, string value) => Preferences.SetString(ConvertToHallKey(key), value);

    /// <summary>
    /// A null key becomes the empty key, so both address the same entry.
    /// </summary>
    public static string ConvertToHallKey(string? key) => key ?? "";
}
