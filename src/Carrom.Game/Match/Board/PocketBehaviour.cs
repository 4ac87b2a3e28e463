using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>A pocket of the board, known by the name of its node.</summary>
public sealed class PocketBehaviour : Component
{
    /// <summary>The scale of the ring for each world unit of the pocket's radius.</summary>
    private const float multiple = 3.75f;

    [Child(".")] public TFRigidbody tFRigidbody { get; private set; } = null!;
    [Child("ring")] public Image ring { get; private set; } = null!;

    public void SetRadius(Fix holeRadius)
    {
        Node.Get<TFCircleCollider>().radius = holeRadius;
        Node.Get<CircleCollider>().Radius = (float)holeRadius;
        ring.Node.SetScale((float)holeRadius * multiple);
    }
}
