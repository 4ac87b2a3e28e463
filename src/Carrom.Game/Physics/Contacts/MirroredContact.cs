namespace Carrom.Game.Physics;

/// <summary>Runs the routine written for the two shapes in the other order, and turns its normal round.</summary>
public abstract class MirroredContact(ContactCallback routine) : ContactCallback
{
    public void HandleCollision(Manifold manifold, Body a, Body b)
    {
        routine.HandleCollision(manifold, b, a);
        if (manifold.contactCount > 0)
            manifold.normal = -manifold.normal;
    }
}
