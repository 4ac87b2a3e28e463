namespace Carrom.Engine;

/// <summary>Where a moving circle first touches a collider.</summary>
/// <param name="Collider">What was touched.</param>
/// <param name="Distance">How far the circle had moved; 0 if it overlapped the collider from the start.</param>
/// <param name="Centroid">The circle's centre at that moment.</param>
/// <param name="Point">The point of the collider's outline that is nearest to the centroid.</param>
/// <param name="Normal">The unit vector from the collider towards the centroid; zero if the centroid lies in the collider's core.</param>
public readonly record struct CastHit(Collider Collider, float Distance, Vector2 Centroid, Vector2 Point, Vector2 Normal)
{
    public Node Node => Collider.Node;
}
