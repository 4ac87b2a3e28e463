using System.Collections.Concurrent;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Finds a typeface of the computer's for a character that a player typed and the game's font lacks.</summary>
internal static class SystemFonts
{
    private static readonly ConcurrentDictionary<int, Typeface?> ByCharacter = new();
    private static readonly Lazy<string[]> Files = new(FindFiles);

    public static Typeface Plain { get; } = new(SKTypeface.Default);

    public static Typeface? With(int codePoint) => ByCharacter.GetOrAdd(codePoint, Find);

    // A typeface found earlier is tried first: it is quick, and keeps the letters of a word together.
    private static Typeface? Find(int codePoint) =>
        ByCharacter.Values.FirstOrDefault(known => known?.Has(codePoint) == true)
        ?? ((SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? SearchFiles(codePoint)) is { } found
            ? new Typeface(found)
            : null);

    // On Linux the drawing library is built without a font service, so the font folders are searched by hand.
    private static SKTypeface? SearchFiles(int codePoint)
    {
        foreach (string file in Files.Value)
        {
            var outlines = SKTypeface.FromFile(file);
            using var font = new SKFont(outlines);
            if (outlines is not null && font.ContainsGlyph(codePoint))
            {
                return outlines;
            }

            outlines?.Dispose();
        }

        return null;
    }

    private static string[] FindFiles()
    {
        string ownFonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts");
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", ownFonts];
        return
        [
            .. folders.Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
                .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc")
                .OrderByDescending(file => Path.GetFileName(file).Contains("Sans", StringComparison.Ordinal))
                .ThenByDescending(file => Path.GetFileName(file).Contains("-Bold.", StringComparison.Ordinal))
                .ThenBy(file => file, StringComparer.Ordinal),
        ];
    }
}
