/*
 * Looks at each fixed tick for colliders within the mouth's circle, and stops, centres and
 * deactivates a body that is slower than the catch speed.
 */
namespace Carrom.Game.Match;

/// <summary>Swallows a slow <see cref="DriftBody"/> that strays into its circle; it knows nothing of the board's physics.</summary>
public sealed class Pot : Component
{
    private readonly List<Collider> _inside = [];

    [Child(".")] private CircleCollider _mouth = null!;
    [Bind] private float catchSpeedThreshold = 5f;
    private float thresholdSQ;

    /// <summary>
    /// Squared so the tick can compare squared speeds without a root: 5 gives 25, so a speed of 4
    /// (16) is caught and 5 is not.
    /// </summary>
    protected override void OnEnable() => thresholdSQ = catchSpeedThreshold * catchSpeedThreshold;

    protected override void OnFixedTick()
    {
        foreach (var collider in Queries.OverlapCircleAll(Node.Position, _mouth.WorldRadius, Queries.AllLayers, _inside))
        {
            if (collider.Node.TryGet<DriftBody>() is { } body && body.Velocity.LengthSquared() < thresholdSQ)
            {
                body.Stop();
                body.Node.Position = Node.Position;
                body.Node.Active = false;
            }
        }
    }
}
