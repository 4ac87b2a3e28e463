namespace Carrom.Engine;

/// <summary>
/// Places its node's active children and can size the node to them. Children are moved only when a size, the order or a setting has
/// changed, so a tween may move one in between. A child that fills the node, such as a background, is left alone.
/// </summary>
public abstract class Layout : Component
{
    private int? _arrangedState;

    [Bind]
    public Edges Padding { get; set; }

    [Bind]
    public LayoutAlign Align { get; set; } = new(new Vector2(0.5f));

    [Bind]
    public bool FitWidth { get; set; }

    [Bind]
    public bool FitHeight { get; set; }

    /// <summary>The least size that fitting gives.</summary>
    [Bind]
    public Vector2 MinSize { get; set; }

    /// <summary>The children being laid out, in order.</summary>
    private protected List<Node> Items { get; } = [];

    /// <summary>The node's rectangle without the padding.</summary>
    private protected Rect Inner => new(Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Node.Size - Padding.Total);

    /// <summary>A hash of the subclass's own settings.</summary>
    private protected virtual int Settings => 0;

    /// <summary>Lays out a node and everything below it at once, active or not, so that sizes and positions can be read.</summary>
    public static void Now(Node node)
    {
        foreach (var layout in node.AllInChildren<Layout>().Where(layout => layout.Enabled))
        {
            layout._arrangedState = null;
            layout.Refresh();
        }
    }

    internal static void Refresh(Node node)
    {
        if (node.TryGet<Layout>() is { Enabled: true } layout)
        {
            layout.Refresh();
        }
    }

    internal void Refresh()
    {
        CollectItems();
        var content = Measure();
        var fitted = Vector2.Max(MinSize, content + Padding.Total);
        Resize(Node, 0, FitWidth ? fitted.X : null);
        Resize(Node, 1, FitHeight ? fitted.Y : null);
        int state = State();
        if (state != _arrangedState)
        {
            _arrangedState = state;
            Arrange(content);
        }
    }

    internal bool Fits(int axis) => Enabled && (axis == 0 ? FitWidth : FitHeight);

    protected override void OnEnable() => Node.Loop.Shared<LayoutSystem>().Live.Add(this);

    protected override void OnDisable() => Node.Loop.Shared<LayoutSystem>().Live.Remove(this);

    protected internal override void Validate()
    {
        if (Node.Components.Count(component => component is Layout) > 1)
        {
            throw new ContentException($"{Node} has more than one layout; a layout fits its node by fitWidth and fitHeight.");
        }
    }

    private protected static void Resize(Node node, int axis, float? length)
    {
        const float Tolerance = 0.001f;
        if (length - node.Size[axis] is { } change && MathF.Abs(change) > Tolerance)
        {
            node.SizeDelta += Vector2.Zero.WithElement(axis, change);
        }
    }

    private protected static void Place(Node item, Vector2 bottomLeft) => item.LocalPosition = bottomLeft + (item.Size * item.Pivot);

    /// <summary>The bottom left corner of something of a size, aligned inside the padding.</summary>
    private protected Vector2 Aligned(Vector2 size) => Inner.Min + ((Inner.Size - size) * Align.Fraction);

    /// <summary>Sizes the items and answers the room they take together.</summary>
    private protected abstract Vector2 Measure();

    private protected abstract void Arrange(Vector2 content);

    private void CollectItems()
    {
        Items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active || child.IsDestroyed)
            {
                continue;
            }

            if (IsItem(child))
            {
                Items.Add(child);
            }
            else
            {
                Refresh(child);
            }
        }
    }

    private protected virtual bool IsItem(Node child) =>
        child.TryGet<LayoutItem>() is not { Ignore: true } && child.AnchorMax - child.AnchorMin != Vector2.One;

    private int State()
    {
        int state = HashCode.Combine(Inner, Align, Settings);
        foreach (var item in Items)
        {
            state = HashCode.Combine(state, item, item.Rect, item.AnchorMin);
        }

        return state;
    }
}
