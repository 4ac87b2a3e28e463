using System.Globalization;

namespace Carrom.SubGames;

/// <summary>
/// The one way for stored progress to ask whether its time has moved on. A player may set the device's clock back, or
/// change its time zone, at any moment: a week, a day or a cool-down that was stored then waits until the clock is past
/// it again. Nothing stored is reset, restarted or opened a second time by a clock that goes back and forth.
/// </summary>
public static class StoredTime
{
    private const string DayFormat = "yyyyMMdd";

    /// <summary>Whether a period that ends at a stored moment, in the seconds of <see cref="DateHelper.UnixNow"/>, is over.</summary>
    public static bool HasEnded(long endSeconds) => DateHelper.UnixNow >= endSeconds;

    /// <summary>Whether it is now a later day than that of a stored moment; a clock set back to an earlier day is still on it.</summary>
    public static bool IsLaterDay(DateTime stored) => IsLaterDay(stored, Clock.Now);

    /// <inheritdoc cref="IsLaterDay(DateTime)"/>
    public static bool IsLaterDay(DateTime stored, DateTime now) => now.Date > stored.Date;

    /// <summary>The same for a day stored as "yyyyMMdd", as <see cref="DateHelper.TodayStamp"/> gives it; a day that does not read as one is over.</summary>
    public static bool IsLaterDay(string? storedDay) =>
        !DateTime.TryParseExact(storedDay, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) || IsLaterDay(day);

    /// <summary>The day to store as the last one seen: today, unless a clock set back finds a later day stored already.</summary>
    public static string LaterDay(string? storedDay) => IsLaterDay(storedDay) ? DateHelper.TodayStamp : storedDay!;

    /// <summary>A moment or an end to store in place of one stored already: the later of the two, so that a clock set back never brings it closer.</summary>
    public static long Later(long stored, long proposed) => Math.Max(stored, proposed);
}
