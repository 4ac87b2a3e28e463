using System.Text.RegularExpressions;

namespace Carrom.Game.Economy;

/// <summary>How the store's prices are shown.</summary>
public static partial class PriceText
{
    /// <summary>Drops the zeros that end a decimal fraction: 49.00 shows as 49 and 49.50 as 49.5, while "Rs. 100" stays.</summary>
    public static string FormatPrice(string price) => Fraction().Replace(price, fraction => fraction.Value.TrimEnd('0').TrimEnd('.'));

    [GeneratedRegex(@"(?<=\d)\.\d*$")]
    private static partial Regex Fraction();
}
