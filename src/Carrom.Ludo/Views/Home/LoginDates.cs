using System.Globalization;

namespace Carrom.Ludo.Views;

/// <summary>The days on which the player first and last came to Ludo.</summary>
public static class LoginDates
{
    private const string FirstKey = "firstLogin";
    private const string LatestKey = "nowLogin";
    private const string StoredFormat = "MM/dd/yyyy";

    /// <summary>Null if there is none, or none that reads as a date.</summary>
    public static DateTime? First => Read(FirstKey);

    public static int DaysSinceFirst => Math.Max(0, (Read(LatestKey) - First)?.Days ?? 0);

    public static void NoteToday()
    {
        string today = Clock.Now.ToInvariant(StoredFormat);
        if (Read(LatestKey) is not { } latest || StoredTime.IsLaterDay(latest))
        {
            SubGamePlayerPrefsHelper.SetString(LatestKey, today);
        }

        if (SubGamePlayerPrefsHelper.GetString(FirstKey) == "")
        {
            SubGamePlayerPrefsHelper.SetString(FirstKey, today);
        }
    }

    private static DateTime? Read(string key) =>
        DateTime.TryParse(SubGamePlayerPrefsHelper.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : null;
}
