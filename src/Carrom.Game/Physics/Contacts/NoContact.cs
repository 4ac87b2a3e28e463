namespace Carrom.Game.Physics;

/// <summary>The routine of shapes that pass through each other.</summary>
public abstract class NoContact : ContactCallback
{
    public void HandleCollision(Manifold manifold, Body a, Body b) => manifold.contactCount = 0;
}
