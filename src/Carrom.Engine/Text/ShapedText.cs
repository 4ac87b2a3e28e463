namespace Carrom.Engine;

/// <summary>A text's glyphs, measured in ems so that one shaping serves every size and box.</summary>
internal sealed class ShapedText
{
    private const char Virama = '\u094D';

    private readonly List<Glyph> _glyphs = [];
    private readonly List<TextLine> _paragraphs = [];

    public ShapedText(string text, Typeface typeface)
    {
        Text = text;
        Typeface = typeface;
        HasDevanagari = text.AsSpan().ContainsAnyInRange('\u0900', '\u097F');
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOfAny(['\n', '\r'], start) is >= 0 and var found ? found : text.Length;
            int firstGlyph = _glyphs.Count;
            TextShaper.Shape(text, start, end, typeface, _glyphs);
            _paragraphs.Add(new TextLine(firstGlyph, _glyphs.Count, start, end, WidthOf(firstGlyph, _glyphs.Count)));
            start = end + (text.AsSpan(end) is ['\n', '\r', ..] or ['\r', '\n', ..] ? 2 : 1);
        }

        WidestWord = FindWidestWord();
    }

    public string Text { get; }

    public Typeface Typeface { get; }

    public bool HasDevanagari { get; }

    public float WidestWord { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    public float WidthOf(int firstGlyph, int endGlyph)
    {
        float width = 0f;
        for (int i = firstGlyph; i < endGlyph; i++)
        {
            width += _glyphs[i].Advance;
        }

        return width;
    }

    /// <summary>Whether the text may be parted before a glyph: never inside a cluster or a conjunct.</summary>
    public bool StartsCluster(int glyph) =>
        glyph == 0 || (_glyphs[glyph].Index != _glyphs[glyph - 1].Index && (IsSpace(glyph) || Text[_glyphs[glyph].Index - 1] != Virama));

    /// <summary>Fills a list with the lines that the text makes in a width of so many ems.</summary>
    public void BreakInto(List<TextLine> lines, float width)
    {
        lines.Clear();
        foreach (var paragraph in _paragraphs)
        {
            var rest = paragraph;
            while (rest.Width > width && FindBreak(rest, width) is var next && next < rest.EndGlyph)
            {
                int end = next;
                while (end > rest.FirstGlyph && IsSpace(end - 1))
                {
                    end--;
                }

                lines.Add(rest with { EndGlyph = end, EndIndex = _glyphs[end].Index, Width = WidthOf(rest.FirstGlyph, end) });
                rest = rest with { FirstGlyph = next, FirstIndex = _glyphs[next].Index, Width = WidthOf(next, rest.EndGlyph) };
            }

            lines.Add(rest);
        }
    }

    private bool IsSpace(int glyph) => Text[_glyphs[glyph].Index] is ' ' or '\t';

    private bool StartsWord(int glyph) => glyph > 0 && IsSpace(glyph - 1) && !IsSpace(glyph);

    // The first glyph of the next line: the last word that began in time, else the last cluster, and at least one cluster on.
    private int FindBreak(TextLine line, float width)
    {
        int? word = null;
        int? cluster = null;
        float used = _glyphs[line.FirstGlyph].Advance;
        for (int i = line.FirstGlyph + 1; i < line.EndGlyph; i++)
        {
            if (StartsCluster(i))
            {
                cluster = i;
                word = StartsWord(i) ? i : word;
            }

            used += _glyphs[i].Advance;
            if (used > width && !IsSpace(i) && (word ?? cluster) is { } next)
            {
                return next;
            }
        }

        return line.EndGlyph;
    }

    private float FindWidestWord()
    {
        float widest = 0f;
        foreach (var paragraph in _paragraphs)
        {
            float word = 0f;
            for (int i = paragraph.FirstGlyph; i < paragraph.EndGlyph; i++)
            {
                word = IsSpace(i) ? 0f : word + _glyphs[i].Advance;
                widest = Math.Max(widest, word);
            }
        }

        return widest;
    }
}
