namespace Carrom.Engine;

/// <summary>Tells the parent's layout how to treat this node. Without one, a child keeps its own size.</summary>
public sealed class LayoutItem : Component
{
    [Bind]
    public float? PreferredWidth { get; set; }

    [Bind]
    public float? PreferredHeight { get; set; }

    /// <summary>This child's weight in sharing out the spare length of a row or a column.</summary>
    [Bind]
    public float Grow { get; set; }

    /// <summary>Leaves the node where it is.</summary>
    [Bind]
    public bool Ignore { get; set; }

    internal float? Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
}
