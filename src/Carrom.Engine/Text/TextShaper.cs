using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Carrom.Engine;

/// <summary>Turns a stretch of text into glyphs, one run of a single script and typeface at a time.</summary>
internal static class TextShaper
{
    public static void Shape(string text, int start, int end, Typeface preferred, List<Glyph> glyphs)
    {
        var (runStart, runTypeface, runScript) = (start, preferred, Script.Common);
        for (int i = start; i < end; i += StringInfo.GetNextTextElementLength(text, i))
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out _);
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            bool isNeutral = script == Script.Common || script == Script.Inherited;

            // A space stays in a right-to-left run, or the words on either side of it would change places.
            bool joinsRun = Rune.IsWhiteSpace(rune) && runScript.HorizontalDirection == Direction.RightToLeft;
            var typeface = joinsRun ? runTypeface : preferred.For(rune.Value);
            if (typeface != runTypeface || (!isNeutral && runScript != Script.Common && script != runScript))
            {
                ShapeRun(text, runStart, i, runTypeface, glyphs);
                (runStart, runTypeface, runScript) = (i, typeface, Script.Common);
            }

            runScript = isNeutral ? runScript : script;
        }

        ShapeRun(text, runStart, end, runTypeface, glyphs);
    }

    private static void ShapeRun(string text, int start, int end, Typeface typeface, List<Glyph> glyphs)
    {
        if (start == end)
        {
            return;
        }

        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        typeface.Shaper.Shape(buffer);

        // Clusters must ascend, so a right-to-left run counts as a single one.
        bool isReversed = buffer.Direction == Direction.RightToLeft;
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            int index = isReversed ? start : (int)infos[i].Cluster;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / Typeface.UnitsPerEm;
            glyphs.Add(new Glyph(typeface, (ushort)infos[i].Codepoint, index, (float)places[i].XAdvance / Typeface.UnitsPerEm, offset));
        }
    }
}
