using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Carrom.Game.Core;

/// <summary>Small operations that every feature shares.</summary>
public static partial class Utility
{
    /// <summary>
    /// These follow PlayMode at compile time, so renumbering that enum changes them as well, along
    /// with any saved or transmitted value that relies on them.
    /// </summary>
    public const int CARROM_CLASSICAL = (int)PlayMode.ClassicalCarromMode;
    public const int CARROM_FREESTYLE = (int)PlayMode.FreeStyleCarromMode;
    public const int CARROM_DISCPOOL = (int)PlayMode.DiscPoolMode;
    public const float DESIGN_WIDTH = Screen.Width;
    public const float DESIGN_HEIGHT = Screen.Height;
    public const float PUCK_SIZE = 0.54f;
    public const string PlayGameNumsKey = "PlayGameNums";

    /// <summary>The query layers of the board's bodies.</summary>
    public enum Layer
    {
        Pot = 8,
        Puck = 9,
        Striker = 10,
        Edge = 11,
    }

    /// <summary>The animations of each emoji.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> emojiStrings { get; } =
    [
        ["grin", "grin1", "grin2", "", ""],
        ["smile", "smile1", "smile2", "", ""],
        ["angry", "angry1", "angry2", "", ""],
        ["pary", "pary1", "pary2", "", ""],
        ["cry", "cry1", "cry2", "", ""],
        ["innocent", "innocent1", "innocent2", "", ""],
        ["monster", "monster1", "monster2", "", ""],
        ["sleep", "sleep1", "sleep2", "sleep3", "sleep4"],
        ["sweat", "sweat1", "sweat2", "", ""],
        ["cool", "cool1", "cool2", "", ""],
    ];

    public static IReadOnlyList<string> chatStrings { get; } =
        ["Hurry up!", "Sorry!", "Great shot!", "Good luck!", "Wow!", "Oops!", "Cool!", "Bye Bye!", "Thanks!", "Unlucky!"];

    /// <summary>
    /// Needs at least one character between the brackets, so "&lt;&gt;" and an unclosed "&lt;" stay
    /// in the text.
    /// </summary>
    [GeneratedRegex("<[^>]+>")]
    private static partial Regex HtmlTag { get; }

    public static long ToLong(string? text, long defaultValue = 0) => text.ToLong(defaultValue);

    /// <summary>Reads a stored number, which has a decimal point in every culture.</summary>
    public static double ToDouble(string? text, double defaultValue = 0) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : defaultValue;

    /// <inheritdoc cref="ToDouble"/>
    public static float ToFloat(string? text, float defaultValue = 0) => (float)ToDouble(text, defaultValue);

    /// <summary>
    /// Only 1 counts as true; 2 and -1 give false, unlike the usual nonzero test.
    /// </summary>
    public static bool ToBool(int input) => input == 1;

    public static string md5(string text) => md5(text.ToBytes());

    /// <summary>
    /// Gives 32 lowercase hex digits, so compare it with uppercase digests without regard to case.
    /// </summary>
    public static string md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// Removes the tags and keeps what stands between them: "&lt;b&gt;Hi&lt;/b&gt;" becomes "Hi".
    /// Entities such as "&amp;amp;" are not decoded.
    /// </summary>
    public static string Removestriphtml(string text) => HtmlTag.Replace(text, "");

    /// <summary>Rounds halves upwards.</summary>
    public static int Round(double value) => (int)Math.Floor(value + 0.5);

    public static float GetRandomFloat() => Rng.Gameplay.NextSingle();

    public static DateTime GetDateTime(long unixSeconds) => DateHelper.ConvertFromUnixTimestamp(unixSeconds);

    /// <summary>
    /// Takes whole seconds only: null, empty or fractional text throws, as does a number too large
    /// for a long.
    /// </summary>
    public static DateTime GetDateTime(string unixSeconds) => GetDateTime(long.Parse(unixSeconds, CultureInfo.InvariantCulture));

    /// <summary>Unix seconds of a wall-clock reading taken eight hours east of Greenwich.</summary>
    public static int GetTimeStamp(DateTime time) => Convert.ToInt32((time - DateHelper.BaseDate.AddHours(8)).TotalSeconds);
}
