/*
 * Finds the bounds, lengths and names of calendar periods around a date. The Current properties
 * pass Clock.Now to the matching methods, and overloads that take a date mostly hand its year on
 * to those that take a number. Month and year bounds are built anew and so fall on midnight, while
 * week bounds are shifted with AddDays and keep the date's time of day. Month lengths and year
 * lengths both rest on IsRuYear.
 */
using System.Globalization;

namespace Carrom.SubGames;

// Months, weeks and years. A Chinese ("CN") week runs from Monday to Sunday, the other from Sunday to Saturday.
public static partial class DateHelper
{
    /// <summary>
    /// Indexed by DayOfWeek, so it must begin with Sunday, which is 0.
    /// </summary>
    private const string WeekdayNumerals = "日一二三四五六";
    /// <summary>
    /// Must begin with the rat, the animal of YearOfTheRat: 2024 is 16 years on, 16 % 12 = 4,
    /// giving 龙, and 2007 gives -1, which wraps to 11, 猪.
    /// </summary>
    private const string ZodiacAnimals = "鼠牛虎兔龙蛇马羊猴鸡狗猪";
    private const int YearOfTheRat = 2008;
    private const int DaysInWeek = 7;

    public static DateTime FirstDayOfCurrentMonth => GetFirstDayOfMonth(Clock.Now);

    public static DateTime LastDayOfCurrentMonth => GetLastDayOfMonth(Clock.Now);

    public static DateTime FirstDayOfCurrentWeek => GetFirstDayOfWeek(Clock.Now);

    public static DateTime LastDayOfCurrentWeek => GetLastDayOfWeek(Clock.Now);

    public static DateTime GetFirstDayOfMonth(DateTime date) => new(date.Year, date.Month, 1);

    public static DateTime GetLastDayOfMonth(DateTime date) => new(date.Year, date.Month, GetDaysOfMonth(date));

    public static DateTime GetFirstDayOfWeek(DateTime date) => date.AddDays(-(int)date.DayOfWeek);

    public static DateTime GetLastDayOfWeek(DateTime date) => date.AddDays(DayOfWeek.Saturday - date.DayOfWeek);

    /// <summary>
    /// A Sunday counts as 7, so it goes back six days to its Monday rather than on to the next one.
    /// </summary>
    public static DateTime GetFirstDayOfCNWeek(DateTime date) => date.AddDays(1 - CNWeekday(date));

    public static DateTime GetLastDayOfCNWeek(DateTime date) => date.AddDays(DaysInWeek - CNWeekday(date));

    public static DateTime GetFirstDayOfYear(int year) => new(year, 1, 1);

    public static DateTime GetFirstDayOfYear(DateTime date) => GetFirstDayOfYear(date.Year);

    public static DateTime GetLastDayOfYear(int year) => new(year, 12, 31);

    public static DateTime GetLastDayOfYear(DateTime date) => GetLastDayOfYear(date.Year);

    /// <summary>
    /// Week 1 starts on January 1 however short it is, and each Monday opens a new one: Sunday,
    /// January 1, 2023 is in week 1 and the next day in week 2.
    /// </summary>
    public static int GetWeekOfYear(DateTime dt) => new GregorianCalendar().GetWeekOfYear(dt, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    /// <summary>Whether it is a leap year.</summary>
    public static bool IsRuYear(int year) => year % 400 == 0 || (year % 4 == 0 && year % 100 != 0);

    /// <inheritdoc cref="IsRuYear(int)"/>
    public static bool IsRuYear(DateTime date) => IsRuYear(date.Year);

    public static int GetDaysOfYear(int year) => IsRuYear(year) ? DaysInYear + 1 : DaysInYear;

    public static int GetDaysOfYear(DateTime date) => GetDaysOfYear(date.Year);

    /// <summary>
    /// A month outside 1 to 12 gives 0 instead of throwing.
    /// </summary>
    public static int GetDaysOfMonth(int year, int month) => month switch
    {
        < 1 or > MonthsInYear => 0,
        2 => IsRuYear(year) ? 29 : 28,
        4 or 6 or 9 or 11 => 30,
        _ => 31,
    };

    public static int GetDaysOfMonth(DateTime date) => GetDaysOfMonth(date.Year, date.Month);

    public static string GetWeekNameOfDay(DateTime dt) => $"星期{WeekdayNumerals[(int)dt.DayOfWeek]}";

    public static string GetWeekNumberOfDay(DateTime dt) => CNWeekday(dt).ToString(CultureInfo.InvariantCulture);

    /// <summary>The zodiac animal of a year.</summary>
    public static string GetShuXiang(int year) =>
        ZodiacAnimals[(((year - YearOfTheRat) % ZodiacAnimals.Length) + ZodiacAnimals.Length) % ZodiacAnimals.Length].ToString();

    /// <summary>The zodiac animal of a date's lunar year; empty for a date outside that calendar.</summary>
    public static string GetShuXiang(int year, int month, int day)
    {
        try
        {
            var calendar = new ChineseLunisolarCalendar();
            // The branch runs from 1 to 12, hence the - 1. The lunar year turns at the Chinese New
            // Year, so February 9, 2024 still gives 兔. A day that does not exist, such as February
            // 30, throws the same exception and also ends as empty text.
            return ZodiacAnimals[calendar.GetTerrestrialBranch(calendar.GetSexagenaryYear(new DateTime(year, month, day))) - 1].ToString();
        }
        catch (ArgumentOutOfRangeException)
        {
            return "";
        }
    }

    private static int CNWeekday(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? DaysInWeek : (int)date.DayOfWeek;
}
