/*
 * Tests the text helpers: Indian number formatting, conversion of Devanagari to a legacy font's
 * codes, parsing of string tables and the choice of language. The first three are plain functions
 * of their input; only the last needs a game, because it depends on the device's language and a
 * stored preference.
 */
using System.Globalization;

namespace Carrom.Game.Tests.Core;

public sealed class TextTests
{
    /// <summary>
    /// Grouping takes the last three digits, then pairs. Short forms start at 100,000 (1L) and are
    /// cut, not rounded: 1,999,999 is 19.99L, not 20L. Negative amounts and the twelve-digit one
    /// stay ungrouped.
    /// </summary>
    [Theory]
    [InlineData(-50_000, "-50000", "-50000")]
    [InlineData(999, "999", "999")]
    [InlineData(99_999, "99,999", "99,999")]
    [InlineData(100_000, "1,00,000", "1L")]
    [InlineData(1_999_999, "19,99,999", "19.99L")]
    [InlineData(10_500_007, "1,05,00,007", "1.05Cr")]
    [InlineData(99_999_999_999, "99,99,99,99,999", "99.99B")]
    [InlineData(123_456_789_012, "123456789012", "123.45B")]
    public void Amounts_are_grouped_and_cut_in_the_indian_way(long amount, string grouped, string abbreviated)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(grouped, Utility.IndianNumberFormat(amount, abbreviate: false));
        Assert.Equal(abbreviated, Utility.IndianNumberFormat(amount));
    }

    /// <summary>
    /// The short i sign is written before its consonant, as the leading f shows, and an r that
    /// opens a cluster moves behind it as Z. Straight quotes alternate between opening and closing,
    /// so a third one opens again.
    /// </summary>
    [Theory]
    [InlineData("हिंदी", "fganh")]
    [InlineData("स्त्रि", "fL=")]
    [InlineData("कर्म", "deZ")]
    [InlineData("शर्मा कीर्ति", "'kekZ dhfrZ")]
    [InlineData("र्क कर्म", "j~d dj~e")]
    [InlineData("\u0916\u093C", "[k")]
    [InlineData("द्य (a.)?", "| ¼a-½\\")]
    [InlineData("'a' 'b", "^a* ^b")]
    [InlineData("\"a\" \"b", "ßaÞ ßb")]
    [InlineData("\u093Fकि", "ffd")]
    [InlineData("", "")]
    public void Devanagari_is_converted_for_a_legacy_font(string text, string converted) =>
        Assert.Equal(converted, UnicodeToKrutidev.UnicodeToKrutiDev(text));

    /// <summary>
    /// Lines are trimmed only at their ends, so "key = v" gives the key "key " with a space, apart
    /// from "key". Blank lines and those without a sign are skipped.
    /// </summary>
    [Fact]
    public void A_table_splits_at_the_first_sign_and_keeps_the_later_key() =>
        Assert.Equal(
            new Dictionary<string, string> { ["key"] = "a=b", ["key "] = " v", ["lines"] = "A\n\rB" },
            StringTable.Parse("key=old\r\n\nno sign\n  key=a=b \nkey = v\nlines=A<br/>B"));

    /// <summary>
    /// Without a stored name the device decides. A stored name wins even when it has no texts, as
    /// with tamil.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, null, "Yes")]
    [InlineData(DeviceLanguage.Hindi, null, "हाँ")]
    [InlineData(DeviceLanguage.Hindi, "english", "Yes")]
    [InlineData(DeviceLanguage.English, "tamil", "unkown")]
    public void The_stored_language_wins_over_the_devices(DeviceLanguage device, string? stored, string yes)
    {
        using var game = HeadlessGame.StartEmpty(
            new() { Language = device, Preferences = stored is null ? [] : new() { ["language_key"] = stored } });
        Assert.Equal(yes, I18nMgr.Text("Yes"));
    }
}
