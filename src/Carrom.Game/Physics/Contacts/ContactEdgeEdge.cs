namespace Carrom.Game.Physics;

/// <summary>Edge chains pass through each other.</summary>
public sealed class ContactEdgeEdge : NoContact
{
    public static readonly ContactEdgeEdge instance = new();
}
