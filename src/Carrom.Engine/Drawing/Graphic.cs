namespace Carrom.Engine;

/// <summary>Something that is drawn in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    [Bind]
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind, however transparent this is.</summary>
    [Bind]
    public bool BlocksInput { get; set; }

    /// <summary>Draws this graphic in a sorting layer of its own instead of its canvas's.</summary>
    [Bind]
    public string? SortingLayer { get; set; }

    /// <summary>Draws this graphic at an order of its own instead of its canvas's; higher is in front, equal goes by the tree.</summary>
    [Bind]
    public int? SortingOrder { get; set; }

    /// <summary>Whether a frame has drawn this since it was made.</summary>
    internal bool HasBeenDrawn { get; set; }

    /// <summary>
    /// Whether its first drawing may also run on another thread, beside those of others, to do its decoding and painting early:
    /// only where drawing touches nothing but this graphic and the process's shared caches.
    /// </summary>
    internal virtual bool DrawsOnAnyThread => false;

    /// <summary>
    /// Notes all that this graphic's drawing depends on besides its node's place and the colour it inherits, so that a frame
    /// that notes the same as the last draws nothing again. False where it cannot tell, which makes every frame in which it is
    /// drawn count as changed: so does every graphic that does not say.
    /// </summary>
    internal virtual bool TryNoteLook(LookNotes notes) => false;

    /// <summary>
    /// Takes this frame's place and the colour it inherits, once a frame and before anything is noted or drawn, at every frame
    /// that shows it, whether the frame draws it or passes it over. A look that follows how the graphic stood at the frames
    /// before follows them here, never whether or when it was last drawn.
    /// </summary>
    internal virtual void StepLook(Matrix3x2 toDevice, Color inheritedTint) { }

    /// <summary>
    /// The device pixels that this will leave wholly opaque when drawn in a frame that notes the same as the last, at the given
    /// place and in the colour it inherits; null where it cannot tell.
    /// </summary>
    internal virtual OpaqueCover? FindCover(Matrix3x2 toDevice, Color inheritedTint) => null;

    /// <summary>The local rectangle outside which this draws nothing, or null where it cannot tell.</summary>
    internal virtual Rect? DrawnRect => null;

    /// <summary>
    /// Device pixels outside which this draws nothing at the given place, where it can tell them closer than the box of its
    /// <see cref="DrawnRect"/>; null where it cannot.
    /// </summary>
    internal virtual SkiaSharp.SKRectI? FindReach(Matrix3x2 toDevice) => null;

    /// <summary>The size this would like to have in a layout, given the width it may take.</summary>
    public virtual Vector2 PreferredSize(float availableWidth) => Vector2.Zero;

    /// <summary>Whether a point in the node's local coordinates lies on this graphic.</summary>
    public virtual bool Contains(Vector2 localPoint) => Node.Rect.Contains(localPoint);

    /// <summary>Draws in the node's local coordinates, y up. The canvas's matrix and clip are restored afterwards.</summary>
    protected internal abstract void Draw(DrawContext context);

    protected internal override void Validate() => SortingLayers.Validate(Node.Loop.Host, SortingLayer);
}
