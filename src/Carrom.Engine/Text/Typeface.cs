using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Carrom.Engine;

/// <summary>A font file opened for shaping and drawing. It never changes, so all games and threads of a process share it.</summary>
internal sealed class Typeface
{
    /// <summary>The shaper answers in whole numbers; this many make an em.</summary>
    public const int UnitsPerEm = 2048;

    private static readonly ConcurrentDictionary<(string Name, int Length), Lazy<Typeface>> Loaded = new();
    private static readonly ConcurrentDictionary<string, Lazy<Typeface>> SystemFamilies = new();
    private static readonly ConcurrentDictionary<int, Typeface?> Fallbacks = new();

    private Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        using var blob = outlines.OpenStream(out int index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public static Typeface System => OfSystem(SKTypeface.Default);

    public SKTypeface Outlines { get; }

    public Font Shaper { get; }

    public static Typeface Load(string name, ReadOnlyMemory<byte> file) =>
        Loaded.GetOrAdd((name, file.Length), _ => new Lazy<Typeface>(() =>
        {
            using var data = SKData.CreateCopy(file.Span);
            return new Typeface(SKTypeface.FromData(data) ?? throw new ContentException($"\"{name}\" is not a font file."));
        })).Value;

    public bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    /// <summary>This typeface, or one of the system's if only that has the character.</summary>
    public Typeface For(int codePoint) => Has(codePoint) ? this : Fallbacks.GetOrAdd(codePoint, FindFallback) ?? this;

    private static Typeface OfSystem(SKTypeface outlines) =>
        SystemFamilies.GetOrAdd(outlines.FamilyName, _ => new Lazy<Typeface>(() => new Typeface(outlines))).Value;

    // Without a font configuration service the system cannot match a character, so its families are tried in turn.
    private static Typeface? FindFallback(int codePoint)
    {
        var fonts = SKFontManager.Default;
        var outlines = fonts.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)
            ?? fonts.FontFamilies
                .Select(family => fonts.MatchFamily(family, SKFontStyle.Bold))
                .FirstOrDefault(candidate => candidate is not null && Draws(candidate, codePoint));
        return outlines is null ? null : OfSystem(outlines);
    }

    private static bool Draws(SKTypeface outlines, int codePoint)
    {
        using var font = new SKFont(outlines);
        return font.ContainsGlyph(codePoint);
    }
}
