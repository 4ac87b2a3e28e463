namespace Carrom.Game.Physics;

/// <summary>A polygon against a circle.</summary>
public sealed class ContactPolygonCircle() : MirroredContact(ContactCirclePolygon.instance)
{
    public static readonly ContactPolygonCircle instance = new();
}
