using System.Globalization;

namespace Carrom.SubGames;

/// <summary>Amounts in the Indian system: thousands, then lakhs and crores.</summary>
public static class IndianNumbers
{
    private const long Lakh = 100_000;
    private const long Crore = 10_000_000;
    private const long Billion = 1_000_000_000;
    private const long LargestGrouped = 99_999_999_999;

    private static readonly NumberFormatInfo Grouping = NumberFormatInfo.ReadOnly(new() { NumberGroupSizes = [3, 2] });

    /// <summary>"1,23,45,678"; a negative or enormous amount is left plain.</summary>
    public static string Grouped(long number) => number.ToString(number is >= 0 and <= LargestGrouped ? "N0" : "D", Grouping);

    /// <summary>From one lakh on "1.5L", "1.23Cr" or "12B", cut to two decimals; otherwise the grouped amount.</summary>
    public static string Format(long number, bool abbreviate = true) => number switch
    {
        _ when !abbreviate || number < Lakh => Grouped(number),
        < Crore => In(number, Lakh) + "L",
        < Billion => In(number, Crore) + "Cr",
        _ => In(number, Billion) + "B",
    };

    private static string In(long number, long unit) => (number / (unit / 100) / 100d).ToString(CultureInfo.CurrentCulture);
}
