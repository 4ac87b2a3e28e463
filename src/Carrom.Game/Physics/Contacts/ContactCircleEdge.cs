namespace Carrom.Game.Physics;

/// <summary>A circle against an edge chain.</summary>
public sealed class ContactCircleEdge() : MirroredContact(ContactEdgeCircle.instance)
{
    public static readonly ContactCircleEdge instance = new();
}
