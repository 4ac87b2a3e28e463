using System.Globalization;
using System.Text;

namespace Carrom.SubGames;

/// <summary>Number parsing that falls back on a default, and conversions to UTF-8 and Base64.</summary>
public static class StringExtension
{
    public static bool TryToLong(this string? text, out long value, long defaultValue = 0) => TryParse(text, out value, defaultValue);

    public static bool TryToInt(this string? text, out int value, int defaultValue = 0) => TryParse(text, out value, defaultValue);

    public static long ToLong(this string? text, long defaultValue = 0) => text.TryToLong(out long value) ? value : defaultValue;

    public static int ToInt32(this string? text, int defaultValue = 0) => text.TryToInt(out int value) ? value : defaultValue;

    public static int StringConvertToInt(this string? text) => text.ToInt32();

    /// <summary>Reads a number as the player would write it, in the current culture.</summary>
    public static double ToDouble(this string? text, double defaultValue = 0) =>
        double.TryParse(text, CultureInfo.CurrentCulture, out double value) ? value : defaultValue;

    /// <summary>Reads separated numbers. Empty pieces are dropped, and any other piece that is not a number is 0.</summary>
    public static int[] ToIntArray(this string? text, string? separator) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(separator)
            ? []
            : Array.ConvertAll(text.Split(separator, StringSplitOptions.RemoveEmptyEntries), StringConvertToInt);

    public static byte[] ToBytes(this string text) => Encoding.UTF8.GetBytes(text);

    public static string GetString(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string EncodeBase64(this string text) => Convert.ToBase64String(text.ToBytes());

    public static string DecodeBase64(this string base64) => Convert.FromBase64String(base64).GetString();

    /// <summary>Fills the places of a key or a path such as "gamedata/{0}", the same way in every culture.</summary>
    public static string With(this string pattern, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, pattern, values);

    private static bool TryParse<T>(string? text, out T value, T defaultValue)
        where T : struct, IBinaryInteger<T>
    {
        bool isNumber = T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed);
        value = isNumber ? parsed : defaultValue;
        return isNumber;
    }
}
