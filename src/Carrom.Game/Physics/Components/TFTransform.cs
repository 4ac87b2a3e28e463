namespace Carrom.Game.Physics;

/// <summary>A body's place in fixed point, which it passes on to its node for drawing.</summary>
public sealed class TFTransform : Component
{
    [Bind] private FixVector2? position;
    [Bind] private FixVector2 localScale = FixVector2.One;

    /// <summary>In world units; until it is set, where the node stands.</summary>
    public FixVector2 Position
    {
        get => position ?? (FixVector2)Node.Position;
        set
        {
            position = value;
            Node.Position = (Vector2)value;
        }
    }

    /// <summary>Also stretches a polygon collider on the same node.</summary>
    public FixVector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Node.Scale = (Vector2)value;
            Node.TryGet<TFPolygonCollider>()?.Shape.Scale = value;
        }
    }

    /// <summary>All zero until the body is turned.</summary>
    public Mat22 Rotation
    {
        get;
        set
        {
            field = value;
            UpdateTransformRotation();
        }
    }

    public void UpdateTransformRotation() => Node.WorldRotation = (float)Mat22.MatrixToDegrees(Rotation);

    protected override void OnCreate()
    {
        if (position is { } given)
            Position = given;
        if (localScale != FixVector2.One)
            LocalScale = localScale;
    }
}
