namespace Carrom.Engine;

/// <summary>What the pointer did, in screen points.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">How far it moved since the last event; at the beginning of a drag, since the press.</param>
/// <param name="PressPosition">Where it went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>Set on the release and the drag end of a gesture that an overlay cut short.</summary>
    public bool IsCancelled { get; init; }

    public Vector2 WorldPosition => Screen.ToWorld(Position);

    /// <summary>Where the pointer is in a node's local coordinates.</summary>
    public Vector2 In(Node node) => node.ToLocal(WorldPosition);
}
