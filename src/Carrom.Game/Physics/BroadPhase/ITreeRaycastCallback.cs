namespace Carrom.Game.Physics;

/// <summary>Casts a ray against the shape behind a leaf that the ray passes.</summary>
public interface ITreeRaycastCallback
{
    /// <summary>Answers the fraction of the ray still worth searching: zero ends the cast, a negative value ignores the leaf.</summary>
    Fix RayCastCallback(FixVector2 pointA, FixVector2 pointB, Fix maxFraction, int proxyId, out TFRaycastHit2D hit, int mask);
}
