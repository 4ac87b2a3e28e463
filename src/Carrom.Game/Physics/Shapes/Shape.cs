namespace Carrom.Game.Physics;

/// <summary>The outline of a body, with its box in world coordinates.</summary>
public abstract class Shape(TFColliderType type)
{
    private Body? _body;

    public TFColliderType Type { get; } = type;
    public AABB boundingBox { get; protected set; }

    /// <summary>The rotation from the shape's frame to the world's.</summary>
    public Mat22 u { get; private set; } = Mat22.Identity;

    public Body Body
    {
        get => _body ?? throw new InvalidOperationException("The shape belongs to no body.");
        internal set => _body = value;
    }

    public void MoveAABB(FixVector2 diff) => boundingBox = boundingBox.Shifted(diff);

    public abstract void RecalcAABB(FixVector2 position);

    public void SetRotation(Fix degrees) => u = new Mat22(degrees);

    /// <summary>Finds the fraction and normal at which a segment meets the shape; the world adds the point and distance.</summary>
    public virtual bool Raycast(out TFRaycastHit2D hit, FixVector2 pointA, FixVector2 pointB, Fix maxFraction)
    {
        hit = default;
        return false;
    }

    public FixVector2 ToLocal(FixVector2 worldPoint) => u.Transposed() * (worldPoint - Body.Position);

    public FixVector2 ToWorld(FixVector2 localPoint) => u * localPoint + Body.Position;
}
