namespace Carrom.Game.Physics;

/// <summary>An edge chain passes through a polygon.</summary>
public sealed class ContactEdgePolygon : NoContact
{
    public static readonly ContactEdgePolygon instance = new();
}
