namespace Carrom.Game.Core;

public static partial class Utility
{
    /// <inheritdoc cref="IndianNumbers.Grouped"/>
    public static string IndianNumberSystemFormat(long number) => IndianNumbers.Grouped(number);

    /// <inheritdoc cref="IndianNumbers.Format"/>
    public static string IndianNumberFormat(long number, bool abbreviate = true) => IndianNumbers.Format(number, abbreviate);
}
