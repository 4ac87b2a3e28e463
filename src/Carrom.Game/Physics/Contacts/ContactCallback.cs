namespace Carrom.Game.Physics;

/// <summary>Finds where two bodies of given shapes touch.</summary>
public interface ContactCallback
{
    /// <summary>Writes the contacts, and the normal from a toward b, into a manifold that has none yet.</summary>
    void HandleCollision(Manifold manifold, Body a, Body b);
}
