namespace Carrom.Engine;

/// <summary>Shaped text arranged in a box. Points are measured from the box's top left corner, y down.</summary>
internal sealed class TextLayout
{
    // Lengths in ems. The font's own line is 1.6 high, which is far too loose for a game's screens.
    private const float LatinHeight = 1.15f;
    private const float DevanagariHeight = 1.35f;

    // Half the height of capitals, digits and the Devanagari head line: what the eye takes for the middle of a line.
    private const float MiddleAboveBaseline = 0.31f;

    private const float ShrinkStep = 0.96f;
    private const float SmallestFontSize = 4f;

    // A word that would have to shrink further than this to fit a line is broken instead.
    private const float SmallestScaleForWholeWords = 0.6f;

    // A box made from a measurement must hold the text in spite of rounding.
    private const float Tolerance = 0.05f;

    private readonly List<TextLine> _lines = [];

    public TextLayout(ShapedText text, TextFormat format)
    {
        Text = text;
        Format = format;
        Arrange(format.FontSize);
        if (format.ShrinkToFit)
        {
            Shrink();
        }
    }

    public ShapedText Text { get; }

    public TextFormat Format { get; }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    public Vector2 TopLeft => (Format.Box - Size) * Alignment;

    public float LineHeight => (Text.HasDevanagari ? DevanagariHeight : LatinHeight) * FontSize;

    private Vector2 Alignment => new Vector2((int)Format.Align % 3, (int)Format.Align / 3) / 2f;

    private float Pitch => LineHeight * Format.LineSpacing;

    private float RoomAcross => Format.Box.X > 0f ? Math.Max(Format.Box.X - (2f * Format.SideMargin), 1f) : float.PositiveInfinity;

    private float RoomDown => Format.Box.Y > 0f ? Format.Box.Y : float.PositiveInfinity;

    private float TextWidth => Size.X - (2f * Format.SideMargin);

    public Vector2 BaselineStart(int line) => LineStart(line) + new Vector2(0f, MiddleAboveBaseline * FontSize);

    /// <summary>The middle of a caret that stands before a character.</summary>
    public Vector2 CaretPosition(int index)
    {
        int row = Math.Max(0, _lines.FindLastIndex(line => line.FirstIndex <= index));
        var line = _lines[row];
        int glyph = line.FirstGlyph;
        while (glyph < line.EndGlyph && Text.Glyphs[glyph].Index < index)
        {
            glyph++;
        }

        return LineStart(row) + new Vector2(Text.WidthOf(line.FirstGlyph, glyph) * FontSize, 0f);
    }

    public int CaretIndexAt(Vector2 point)
    {
        int row = Math.Clamp((int)MathF.Round((point.Y - LineStart(0).Y) / Pitch), 0, _lines.Count - 1);
        var line = _lines[row];
        float offset = ((point.X - LineStart(row).X) / FontSize) - line.Width;
        var (nearest, distance) = (line.EndIndex, Math.Abs(offset));
        for (int i = line.EndGlyph - 1; i >= line.FirstGlyph; i--)
        {
            offset += Text.Glyphs[i].Advance;
            if (Text.StartsCluster(i) && Math.Abs(offset) <= distance)
            {
                (nearest, distance) = (Text.Glyphs[i].Index, Math.Abs(offset));
            }
        }

        return nearest;
    }

    private Vector2 LineStart(int line) => new(
        Format.SideMargin + ((Format.Box.X - (2f * Format.SideMargin) - (_lines[line].Width * FontSize)) * Alignment.X),
        TopLeft.Y + (LineHeight / 2f) + (line * Pitch));

    private void Arrange(float fontSize)
    {
        FontSize = fontSize;
        Text.BreakInto(_lines, Format.Wrap ? (RoomAcross + Tolerance) / fontSize : float.PositiveInfinity);
        float width = _lines.Max(static line => line.Width) * fontSize;
        Size = new Vector2(width + (2f * Format.SideMargin), LineHeight + ((_lines.Count - 1) * Pitch));
    }

    private void Shrink()
    {
        float wholeWords = RoomAcross / (Text.WidestWord * FontSize);
        if (Format.Wrap && wholeWords is >= SmallestScaleForWholeWords and < 1f)
        {
            Arrange(FontSize * wholeWords);
        }

        while (FontSize > SmallestFontSize && (TextWidth > RoomAcross + Tolerance || Size.Y > RoomDown + Tolerance))
        {
            // Wrapped lines change with the size, so they are tried step by step; others fit in one go.
            float exact = Math.Min(RoomAcross / Math.Max(TextWidth, Tolerance), RoomDown / Size.Y);
            Arrange(Math.Max(SmallestFontSize, FontSize * (Format.Wrap ? Math.Max(exact, ShrinkStep) : exact)));
        }
    }
}
