namespace Carrom.Game.Physics;

/// <summary>A polygon passes through an edge chain.</summary>
public sealed class ContactPolygonEdge : NoContact
{
    public static readonly ContactPolygonEdge instance = new();
}
