/*
 * Rewrites text in stages whose order matters. Quotes are paired first, while only the input's own
 * quotes are present. Each base letter with a nukta then becomes one character, so that the short
 * i and the reph can move past it as a unit. The replacement table runs last, since the moves
 * search for Devanagari signs.
 */
namespace Carrom.Game.Core;

/// <summary>Converts Devanagari for a legacy-encoded font, whose glyphs lie on Latin code points and go in visual order.</summary>
public static partial class UnicodeToKrutidev
{
    private const char ShortI = '\u093F';
    private const char Virama = '\u094D';
    private const string Reph = "\u0930\u094D";
    private const string Matras = "\u093E\u093F\u0940\u0941\u0942\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945";
    /// <summary>
    /// Paired by position with NuktaLetters through Zip, which stops at the shorter string, so both
    /// must keep the same length and order.
    /// </summary>
    private const string NuktaBases = "\u0915\u0916\u0917\u091C\u0921\u0922\u0928\u092B\u092F\u0930";
    private const string NuktaLetters = "\u0958\u0959\u095A\u095B\u095C\u095D\u0929\u095E\u095F\u0931";

    public static string UnicodeToKrutiDev(string text)
    {
        text = PairQuotes(text, "'", "^", "*");
        text = PairQuotes(text, "\"", "ß", "Þ");
        text = MoveRephs(MoveShortIs(ComposeNuktas(text)));
        foreach (var (unicode, krutidev) in Pairs)
        {
            // Repeats in case a replacement forms the key anew with its neighbours; a pair whose
            // replacement contained its own key would never end.
            while (text.Contains(unicode, StringComparison.Ordinal))
            {
                text = text.Replace(unicode, krutidev, StringComparison.Ordinal);
            }
        }

        return text;
    }

    public static string ReplaceFirstOccurrence(string text, string old, string @new) =>
        text.IndexOf(old, StringComparison.Ordinal) is >= 0 and var at ? text[..at] + @new + text[(at + old.Length)..] : text;

    private static string PairQuotes(string text, string quote, string opening, string closing)
    {
        // Each pass uses up two quotes, so 'a' becomes ^a*. An odd last quote becomes an opening
        // one, as the second replacement finds nothing.
        while (text.Contains(quote, StringComparison.Ordinal))
        {
            text = ReplaceFirstOccurrence(ReplaceFirstOccurrence(text, quote, opening), quote, closing);
        }

        return text;
    }

    private static string ComposeNuktas(string text)
    {
        foreach (var (letter, composed) in NuktaBases.Zip(NuktaLetters))
        {
            text = text.Replace($"{letter}\u093C", $"{composed}", StringComparison.Ordinal);
        }

        return text;
    }

    // The short i is spoken after its consonant cluster but drawn, as "f", before it.
    private static string MoveShortIs(string text)
    {
        if (text.StartsWith(ShortI))
        {
            text = 'f' + text[1..];
        }

        int sign = text.IndexOf(ShortI);
        while (sign > 0)
        {
            int front = sign - 1;
            text = text.Replace($"{text[front]}{ShortI}", $"f{text[front]}", StringComparison.Ordinal);
            // Steps back over each consonant and virama until f heads the cluster: sa, virama,
            // tha, short i becomes sa, virama, f, tha and then f, sa, virama, tha. Testing front >
            // 1 keeps front - 2 in range.
            while (front > 1 && text[front - 1] == Virama)
            {
                front -= 2;
                text = text.Replace($"{text[front]}{Virama}f", $"f{text[front]}{Virama}", StringComparison.Ordinal);
            }

            sign = text.IndexOf(ShortI, front + 1);
        }

        return text;
    }

    // The reph is spoken before its syllable but drawn, as "Z", after it. One that opens the text leaves them all to the table.
    private static string MoveRephs(string text)
    {
        const string Padding = "  ";
        text += Padding;
        while (text.IndexOf(Reph, StringComparison.Ordinal) is > 0 and var reph)
        {
            int start = reph + Reph.Length;
            int end = start + 1;
            // Vowel signs stay with their letter, so Z lands after them: ka, reph, ma, long i
            // becomes ka, ma, long i, Z.
            while (end < text.Length && Matras.Contains(text[end]))
            {
                end++;
            }

            string syllable = text[start..end];
            text = text.Replace(Reph + syllable, syllable + "Z", StringComparison.Ordinal);
        }

        return text[..^Padding.Length];
    }
}
