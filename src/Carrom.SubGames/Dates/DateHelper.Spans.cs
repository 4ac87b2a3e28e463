namespace Carrom.SubGames;

// Distances between dates, and their Chinese wording.
public static partial class DateHelper
{
    private const int DaysInYear = 365;
    private const int DaysInMonth = 30;
    private const int MonthsInYear = 12;

    /// <summary>How long ago a date of the last day was; an older one is written out.</summary>
    public static string GetFormattedDate(DateTime date, string format = "yyyy-MM-dd HH:mm:ss") =>
        Clock.Now - date > TimeSpan.FromDays(1) ? date.ToInvariant(format) : DateDiff(date) + "前";

    /// <inheritdoc cref="GetFormattedDate(DateTime, string)"/>
    public static string GetFormattedDate(object value) => GetFormattedDate(Convert.ToDateTime(value));

    public static string DateDiff(DateTime date) => DateDiff(Clock.Now, date);

    /// <summary>The distance between two dates in its largest whole unit.</summary>
    public static string DateDiff(DateTime date1, DateTime date2) => (date1 - date2).Duration() switch
    {
        { Days: > 0 } span => $"{span.Days}天",
        { Hours: > 0 } span => $"{span.Hours}小时",
        { Minutes: > 0 } span => $"{span.Minutes}分钟",
        var span => $"{Math.Max(span.Seconds, 1)}秒",
    };

    /// <summary>The whole years, months, days, hours, minutes or seconds between two dates; 0 for any other unit.</summary>
    public static int DateDiff(string? howToCompare, DateTime startDate, DateTime endDate)
    {
        var span = endDate - startDate;
        return (int)(howToCompare?.ToLowerInvariant() switch
        {
            "year" => span.TotalDays / DaysInYear,
            "month" => span.TotalDays / DaysInYear * MonthsInYear,
            "day" => span.TotalDays,
            "hour" => span.TotalHours,
            "minute" => span.TotalMinutes,
            "second" => span.TotalSeconds,
            _ => 0,
        });
    }

    public static string GetTimeDiffStr(DateTime dt) => (Clock.Now - dt) switch
    {
        { Days: 0, Hours: 0, Minutes: 0 } span => $"{(span.Seconds == 0 ? 1 : span.Seconds)}秒前",
        { Days: 0, Hours: 0 } span => $"{span.Minutes}分钟前",
        { Days: 0 } span => $"{span.Hours}小时前",
        { Days: < DaysInMonth } span => $"{span.Days}天前",
        { Days: < DaysInYear } span => $"{span.Days / DaysInMonth}个月前",
        var span => $"{span.Days / DaysInYear}年前",
    };
}
