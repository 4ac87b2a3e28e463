namespace Carrom.SubGames;

/// <summary>The host's number formats, as a sub-game sees them.</summary>
public static class HallFrameworkUtility
{
    /// <inheritdoc cref="IndianNumbers.Grouped"/>
    public static string IndianNumberSystemFormat(long number) => IndianNumbers.Grouped(number);

    /// <inheritdoc cref="IndianNumbers.Format"/>
    public static string IndianNumberFormat(long number, bool abbreviate = true) => IndianNumbers.Format(number, abbreviate);
}
