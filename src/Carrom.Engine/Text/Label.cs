namespace Carrom.Engine;

/// <summary>Text in its node's rectangle, filled with <see cref="Graphic.Color"/>. A side of length zero sets no limit.</summary>
public sealed class Label : Graphic
{
    // In local units, past the pixels that the text's painter gives it.
    private const float DrawnMargin = 1f;

    private readonly TextPicture _picture = new();
    private ShapedText? _shaped;
    private TextLayout? _shown;
    private TextLayout? _measured;

    [Bind]
    public string Text { get; set; } = "";

    /// <summary>Null stands for <see cref="FontFace.Default"/>.</summary>
    [Bind]
    public FontFace? Font { get; set; }

    [Bind]
    public float FontSize { get; set; } = 32f;

    [Bind]
    public FontWeight Weight { get; set; }

    [Bind]
    public TextAlignment Align { get; set; } = TextAlignment.Centre;

    /// <summary>Whether a line that is too long goes on below; line breaks in the text always count.</summary>
    [Bind]
    public bool Wrap { get; set; }

    [Bind]
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    [Bind]
    public float LineSpacing { get; set; } = 1f;

    [Bind]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    [Bind]
    public float OutlineWidth { get; set; }

    [Bind]
    public Color ShadowColor { get; set; } = Color.Clear;

    [Bind]
    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>The size of the text as it is drawn, after wrapping and shrinking.</summary>
    public Vector2 TextSize => Shown.Size;

    public float FittedFontSize => Shown.FontSize;

    public int LineCount => Shown.Lines.Count;

    /// <summary>The height of one line as it is drawn, and so of a caret.</summary>
    public float LineHeight => Shown.LineHeight;

    /// <summary>The width of the longest line, neither wrapped nor shrunk.</summary>
    public float PreferredWidth => PreferredSize(0f).X;

    /// <summary>The height that the text needs at the node's width, not shrunk.</summary>
    public float PreferredHeight => PreferredSize(Node.Size.X).Y;

    private TextLayout Shown => Arrange(ref _shown, Node.Size, ShrinkToFit);

    private Vector2 TopLeft => Node.Rect.PointAt(Vector2.UnitY);

    internal override bool DrawsOnAnyThread => true;

    public override Vector2 PreferredSize(float availableWidth)
    {
        float width = Wrap && float.IsFinite(availableWidth) ? availableWidth : 0f;
        return Arrange(ref _measured, new Vector2(width, 0f), shrinkToFit: false).Size;
    }

    /// <summary>The middle of a caret before the character at an index, in the node's local coordinates.</summary>
    public Vector2 CaretPosition(int index) => TopLeft + FlipY(Shown.CaretPosition(index));

    /// <summary>The caret index nearest to a local point; never inside a cluster.</summary>
    public int CaretIndexAt(Vector2 localPoint) => Shown.CaretIndexAt(FlipY(localPoint - TopLeft));

    // What the text's picture covers, as its painter sizes it, and a unit more: where the picture is stretched or filtered, or
    // its corner rounded to a pixel, it reaches at most a few pixels past that, and the renderer adds those.
    internal override Rect? DrawnRect
    {
        get
        {
            if (Text.Length == 0)
            {
                return Node.Rect;
            }

            var reach = TextPainter.Bounds(Shown, new TextInk(Color.White, OutlineColor, OutlineWidth, ShadowColor, ShadowOffset), scale: 1f);
            var min = TopLeft + new Vector2(reach.Left - DrawnMargin, -reach.Bottom - DrawnMargin);
            return new Rect(min, new Vector2(reach.Width, reach.Height) + new Vector2(2f * DrawnMargin));
        }
    }

    // The layout is made anew whenever the text, its typeface or its format changes.
    internal override bool TryNoteLook(LookNotes notes)
    {
        notes.Add(Text.Length > 0 ? Shown : null);
        notes.Add(TopLeft);
        notes.Add(OutlineColor);
        notes.Add(OutlineWidth);
        notes.Add(ShadowColor);
        notes.Add(ShadowOffset);
        return true;
    }

    internal override void StepLook(Matrix3x2 toDevice, Color inheritedTint)
    {
        if (Text.Length > 0)
        {
            _picture.Step(Shown, InkOf(Color * inheritedTint), toDevice);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Text.Length > 0)
        {
            _picture.Draw(context, Shown, InkOf(context.Color), TopLeft, context.Color.A);
        }
    }

    protected internal override void Validate()
    {
        base.Validate();
        if (FontSize <= 0f || LineSpacing <= 0f || OutlineWidth < 0f)
        {
            throw new ContentException("A label needs a positive font size and line spacing, and no negative outline.");
        }
    }

    protected override void OnDisable() => _picture.Dispose();

    private static Vector2 FlipY(Vector2 point) => point.WithY(-point.Y);

    // The text's picture is painted opaque and faded as it is drawn.
    private TextInk InkOf(Color color) => new(color.WithAlpha(1f), OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);

    private TextLayout Arrange(ref TextLayout? layout, Vector2 box, bool shrinkToFit)
    {
        var typeface = (Font ?? FontFace.Default)[Weight];
        if (_shaped is null || _shaped.Text != Text || _shaped.Typeface != typeface)
        {
            _shaped = new ShapedText(Text, typeface);
        }

        var format = new TextFormat(box, FontSize, Align, Wrap, shrinkToFit, LineSpacing, OutlineWidth);
        return layout = layout?.Text == _shaped && layout.Format == format ? layout : new TextLayout(_shaped, format);
    }
}
