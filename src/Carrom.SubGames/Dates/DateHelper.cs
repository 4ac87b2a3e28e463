using System.Globalization;

namespace Carrom.SubGames;

/// <summary>Timestamps, stored dates and calendar arithmetic. Every date is a local wall-clock reading, whatever its kind.</summary>
public static partial class DateHelper
{
    public static readonly DateTime BaseDate = new(1970, 1, 1);

    private static readonly char[] Separators = [' ', '-', ':', '.', '/', '\\', ','];

    /// <summary>The current time in Unix seconds, as <see cref="ConvertToUnixTimestamp"/> counts them.</summary>
    public static long UnixNow => ConvertToUnixTimestamp(Clock.Now);

    /// <summary>Today as "yyyyMMdd", the form in which daily limits are stored.</summary>
    public static string TodayStamp => Clock.Now.ToInvariant("yyyyMMdd");

    // Stored timestamps count from the zone's offset in 1970, so summer time shifts them; that must stay as it is.
    private static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(BaseDate, Clock.Wall.LocalTimeZone);

    public static long ConvertToUnixTimestamp(DateTime time, bool isMilli = false) =>
        (time - LocalEpoch).Ticks / (isMilli ? TimeSpan.TicksPerMillisecond : TimeSpan.TicksPerSecond);

    public static DateTime ConvertFromUnixTimestamp(long timestamp, bool isMilli = false) =>
        isMilli ? LocalEpoch.AddMilliseconds(timestamp) : LocalEpoch.AddSeconds(timestamp);

    /// <summary>Unix milliseconds.</summary>
    public static long ConvertToLong(DateTime time) => ConvertToUnixTimestamp(time, isMilli: true);

    public static DateTime ConvertToDate(long milliseconds) => ConvertFromUnixTimestamp(milliseconds, isMilli: true);

    /// <summary>Formats a date for storing: Gregorian, whatever the player's culture.</summary>
    public static string ToInvariant(this DateTime date, string format) => date.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Hours, minutes and seconds as a countdown shows them; whole days are left out.</summary>
    public static string ToClockText(this TimeSpan time) => "{0:D2}:{1:D2}:{2:D2}".With(time.Hours, time.Minutes, time.Seconds);

    /// <summary>Reads year, month, day and, if present, the time down to milliseconds, with any of the usual separators.</summary>
    public static DateTime ConvertStringToDate(object? value, DateTime defaultValue = default)
    {
        const int DatePieces = 3;
        const int AllPieces = 7;
        string[] pieces = value?.ToString()?.Split(Separators) ?? [];
        if (pieces.Length < DatePieces)
        {
            return defaultValue;
        }

        try
        {
            return new DateTime(Piece(0), Piece(1), Piece(2), Piece(3), Piece(4), Piece(5), Piece(AllPieces - 1));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            return defaultValue;
        }

        int Piece(int index) => index < pieces.Length ? int.Parse(pieces[index], CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Formats a date with a pattern, "ShortDate" or "LongDate"; a missing or bad format gives the short date.</summary>
    public static string ConvertDateToString(DateTime date, string? format)
    {
        try
        {
            return format?.ToUpperInvariant() switch
            {
                null or "SHORTDATE" => date.ToShortDateString(),
                "LONGDATE" => date.ToLongDateString(),
                _ => date.ToInvariant(format),
            };
        }
        catch (FormatException)
        {
            return date.ToShortDateString();
        }
    }

    public static bool IsDateTime(string? text) => DateTime.TryParse(text, out var date) && date > new DateTime(1800, 1, 1);
}
