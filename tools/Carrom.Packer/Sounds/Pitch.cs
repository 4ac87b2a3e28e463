/*
 * Turns text into a frequency and semitone steps into frequency ratios; Parse gets a note's
 * frequency by counting its distance from A4 and passing that to Ratio.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Carrom.Packer;

/// <summary>A frequency, written in hertz or as a note such as A4, F#5 or Bb3.</summary>
public readonly partial record struct Pitch(double Hertz)
{
    private const double ConcertA = 440;
    private const string Scale = "C D EF G A B";

    public static Pitch Parse(string text)
    {
        if (NoteName().Match(text) is not { Success: true } note)
        {
            return double.Parse(text, CultureInfo.InvariantCulture) is > 0 and var hertz ? new Pitch(hertz) : throw new FormatException();
        }

        int accidental = note.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The spaces in Scale hold the places of the sharps and flats, so an index counts
        // semitones from C: Bb3 gives 11 - 9 - 1 - 12 = -11.
        int fromA4 = Scale.IndexOf(text[0]) - Scale.IndexOf('A') + accidental + (Scale.Length * (text[^1] - '4'));
        return new Pitch(ConcertA * Ratio(fromA4));
    }

    public static double Ratio(double semitones) => Math.Pow(2, semitones / Scale.Length);

    [GeneratedRegex("^[A-G]([#b]?)[0-9]$")]
    private static partial Regex NoteName();
}
