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

    public Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        using var blob = outlines.OpenStream(out int index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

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
    public Typeface For(int codePoint) => Has(codePoint) ? this : SystemFonts.With(codePoint) ?? this;
}
