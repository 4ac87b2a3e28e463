namespace Carrom.Engine;

/// <summary>A rectangle that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The size of a box around the pivot; left unset, the box is the node's own rectangle.</summary>
    [Bind]
    public Vector2? Size { get; set; }

    private protected override Rect LocalBounds =>
        Size is { } size ? new Rect(Offset - (size / 2f), size) : new Rect(Offset + Node.Rect.Min, Node.Size);

    private protected override WorldShape Measure(Vector2 centre, Vector2 xAxis, Vector2 halfSize) => new(centre, xAxis, halfSize, 0f);
}
