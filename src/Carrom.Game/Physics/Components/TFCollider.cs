namespace Carrom.Game.Physics;

/// <summary>Gives the <see cref="TFRigidbody"/> on its node a shape.</summary>
public abstract class TFCollider : Component
{
    /// <summary>Makes the body raise trigger events in place of collision events; it collides all the same.</summary>
    [Bind] public bool isTrigger { get; set; }

    /// <summary>Stored only: a shape is always centred on its body.</summary>
    [Bind] public FixVector2 offset { get; set; }

    public abstract Shape Shape { get; }
    public TFRigidbody body => field ??= Node.Get<TFRigidbody>();
    public TFTransform tdTransform => body.fpTransform;
    public AABB boundingBox => body.bounds;
    public FixVector2 Size => boundingBox.max - boundingBox.min;

    public TFColliderType GetCType() => Shape.Type;
}
