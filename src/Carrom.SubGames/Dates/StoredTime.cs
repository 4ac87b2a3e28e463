using System.Globalization;

namespace Carrom.SubGames;

/// <summary>
/// The one way for stored progress to ask whether its time has moved on. A player may set the device's clock back, or
/// change its time zone, at any moment: a week, a day or a cool-down that was stored then waits until the clock is past
/// it again. Nothing stored is reset, restarted or opened a second time by a clock that goes back and forth.
/// <para>
/// A clock is set back by days or weeks, never by more than a year: a stored moment further ahead than that was stored
/// while the clock was wrong, far in the future, and counts as over once the clock is right again; otherwise a
/// player whose clock once showed a far year would wait until that year for every week, day and cool-down. A clock
/// before <see cref="EarliestTrue"/> is the wrong one itself, as a device's is after losing its power: under it
/// everything stored waits, to go on when the clock is right.
/// </para>
/// </summary>
public static class StoredTime
{
    private const string DayFormat = "yyyyMMdd";

    /// <summary>The furthest that a stored moment may lie ahead of the clock and still be waited for.</summary>
    public static readonly TimeSpan FarthestAhead = TimeSpan.FromDays(366);

    /// <summary>No clock that is right shows an earlier day.</summary>
    public static readonly DateTime EarliestTrue = new(2024, 1, 1);

    /// <summary>Whether a period that ends at a stored moment, in the seconds of <see cref="DateHelper.UnixNow"/>, is over.</summary>
    public static bool HasEnded(long endSeconds) => DateHelper.UnixNow >= endSeconds || IsFarAhead(endSeconds);

    /// <summary>The same for a moment stored as a local date-time.</summary>
    public static bool HasEnded(DateTime end) => Clock.Now >= end || IsFarAhead(end - Clock.Now, Clock.Now);

    /// <summary>Whether a stored moment, in the seconds of <see cref="DateHelper.UnixNow"/>, lies too far ahead to be waited for.</summary>
    public static bool IsFarAhead(long seconds) => IsFarAhead(TimeSpan.FromSeconds(seconds - DateHelper.UnixNow), Clock.Now);

    /// <summary>Whether it is now a later day than that of a stored moment; a clock set back to an earlier day is still on it.</summary>
    public static bool IsLaterDay(DateTime stored) => IsLaterDay(stored, Clock.Now);

    /// <inheritdoc cref="IsLaterDay(DateTime)"/>
    public static bool IsLaterDay(DateTime stored, DateTime now) => now.Date > stored.Date || IsFarAhead(stored.Date - now.Date, now);

    /// <summary>The same for a day stored as "yyyyMMdd", as <see cref="DateHelper.TodayStamp"/> gives it; a day that does not read as one is over.</summary>
    public static bool IsLaterDay(string? storedDay) =>
        !DateTime.TryParseExact(storedDay, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) || IsLaterDay(day);

    /// <summary>The day to store as the last one seen: today, unless a clock set back finds a later day stored already.</summary>
    public static string LaterDay(string? storedDay) => IsLaterDay(storedDay) ? DateHelper.TodayStamp : storedDay!;

    /// <summary>
    /// A moment or an end, in the seconds of <see cref="DateHelper.UnixNow"/>, to store in place of one stored already: the
    /// later of the two, so that a clock set back never brings it closer, unless the stored one lies too far ahead.
    /// </summary>
    public static long Later(long stored, long proposed) =>
        IsFarAhead(TimeSpan.FromSeconds(stored - proposed), Clock.Now) ? proposed : Math.Max(stored, proposed);

    /// <inheritdoc cref="Later(long, long)"/>
    public static DateTime Later(DateTime stored, DateTime proposed) =>
        IsFarAhead(stored - proposed, Clock.Now) ? proposed : (stored > proposed ? stored : proposed);

    private static bool IsFarAhead(TimeSpan ahead, DateTime now) => ahead > FarthestAhead && now >= EarliestTrue;
}
