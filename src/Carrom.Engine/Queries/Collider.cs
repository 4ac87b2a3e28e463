namespace Carrom.Engine;

/// <summary>A shape that <see cref="Queries"/> find, on its node's layer and at its node's current place, while it is live.</summary>
public abstract class Collider : Component
{
    private Matrix3x2 _measuredAt;
    private Rect _measuredBounds;
    private WorldShape _shape;

    /// <summary>Moves the shape, in the node's local units.</summary>
    [Bind]
    public Vector2 Offset { get; set; }

    /// <summary>The shape as it lies in the world now; measured again only after a change, since searches ask thousands of times.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            var (toWorld, bounds) = (Node.LocalToWorld, LocalBounds);
            if (toWorld != _measuredAt || bounds != _measuredBounds)
            {
                (_measuredAt, _measuredBounds) = (toWorld, bounds);
                var xAxis = new Vector2(toWorld.M11, toWorld.M12);
                var scale = new Vector2(xAxis.Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
                _shape = Measure(Node.ToWorld(bounds.Centre), scale.X > 0f ? xAxis / scale.X : Vector2.UnitX, bounds.Size * scale / 2f);
            }

            return ref _shape;
        }
    }

    private protected abstract Rect LocalBounds { get; }

    public bool Contains(Vector2 worldPoint) => Shape.Overlaps(worldPoint, 0f);

    protected sealed override void OnEnable() => Node.Loop.Shared<LiveColliders>().All.Add(this);

    protected sealed override void OnDisable() => Node.Loop.Shared<LiveColliders>().All.Remove(this);

    private protected abstract WorldShape Measure(Vector2 centre, Vector2 xAxis, Vector2 halfSize);
}
