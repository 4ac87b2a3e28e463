namespace Carrom.Engine;

/// <summary>One game's live colliders, oldest first. A board has about thirty, too few for an index to pay.</summary>
internal sealed class LiveColliders
{
    public List<Collider> All { get; } = [];
}
