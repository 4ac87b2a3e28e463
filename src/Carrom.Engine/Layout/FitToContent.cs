namespace Carrom.Engine;

/// <summary>Sizes its node to a text or a picture, plus the padding. Both directions fit unless one is switched off.</summary>
public sealed class FitToContent : Layout
{
    public FitToContent() => FitWidth = FitHeight = true;

    /// <summary>What is measured, such as the label stretched inside a bubble; the node's own graphic unless given.</summary>
    [Bind]
    public Graphic? Source { get; set; }

    /// <summary>The width, with the padding, at which a text wraps instead of growing.</summary>
    [Bind]
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    private Graphic? Measured => Source ?? Node.TryGet<Graphic>();

    protected internal override void Validate()
    {
        base.Validate();
        if (Measured is null)
        {
            throw new ContentException($"{this} needs a graphic on its node, or a source.");
        }
    }

    private protected override bool IsItem(Node child) => false;

    private protected override Vector2 Measure()
    {
        float width = FitWidth ? MaxWidth - Padding.Total.X : Inner.Width;
        var size = Measured?.PreferredSize(width) ?? Vector2.Zero;
        return size.WithX(MathF.Min(size.X, width));
    }

    private protected override void Arrange(Vector2 content) { }
}
