/*
 * Pins down how DateHelper converts stamps, reads stored dates and finds weeks, months and animal
 * years, including the results one might not expect. The first test sets the game's time zone; the
 * others use fixed dates or text.
 */
namespace Carrom.Game.Tests.Core;

public sealed class DateHelperTests
{
    [Fact]
    public void Unix_time_counts_from_the_local_epoch()
    {
        var india = TimeZoneInfo.CreateCustomTimeZone("India", TimeSpan.FromHours(5.5), null, null);
        using var game = HeadlessGame.StartEmpty(new() { TimeZone = india });
        var epoch = new DateTime(1970, 1, 1, 5, 30, 0);

        Assert.Equal(epoch, DateHelper.ConvertFromUnixTimestamp(0));
        // Fractions are cut towards zero: -1.9 gives -1, where rounding down would give -2.
        Assert.Equal([1, -1], new[] { 1.9, -1.9 }.Select(seconds => DateHelper.ConvertToUnixTimestamp(epoch.AddSeconds(seconds))));
        // Holds because this zone has the same offset now as in 1970.
        Assert.Equal(Clock.Wall.GetUtcNow().ToUnixTimeSeconds(), DateHelper.UnixNow);
    }

    /// <summary>
    /// The digits after the point count as milliseconds, so ".25" is 25 ms. MaxValue marks a text
    /// that could not be read and is turned into null for the comparison.
    /// </summary>
    [Theory]
    [InlineData("2021-11-04 13:05:09.25", "2021-11-04 13:05:09.025")]
    [InlineData("2021/11/4", "2021-11-04 00:00:00.000")]
    [InlineData("2021-11", null)]
    [InlineData("2021-02-30", null)]
    [InlineData("2021-11-04  13:05", null)]
    [InlineData(null, null)]
    public void Stored_dates_are_read_tolerantly(string? text, string? expected)
    {
        var date = DateHelper.ConvertStringToDate(text, DateTime.MaxValue);

        Assert.Equal(expected, date == DateTime.MaxValue ? null : date.ToInvariant("yyyy-MM-dd HH:mm:ss.fff"));
    }

    [Fact]
    public void Weeks_months_and_animals_follow_their_calendars()
    {
        var sunday = new DateTime(2024, 2, 4);

        Assert.Equal((4, 10), (DateHelper.GetFirstDayOfWeek(sunday).Day, DateHelper.GetLastDayOfWeek(sunday).Day));
        Assert.Equal((29, 4), (DateHelper.GetFirstDayOfCNWeek(sunday).Day, DateHelper.GetLastDayOfCNWeek(sunday).Day));
        Assert.Equal((29, 28), (DateHelper.GetLastDayOfMonth(sunday).Day, DateHelper.GetDaysOfMonth(1900, 2)));
        // The lunar new year of 2024 fell on 10 February, so 4 February still belongs to the
        // rabbit.
        Assert.Equal(("虎", "牛", "兔"), (DateHelper.GetShuXiang(1998), DateHelper.GetShuXiang(2021), DateHelper.GetShuXiang(2024, 2, 4)));
        // Since 2024 is a leap year, 365 days end on 3 February 2025, one day short of a year, yet
        // 12 months are counted.
        Assert.Equal(12, DateHelper.DateDiff("Month", sunday, sunday.AddDays(365)));
    }
}
