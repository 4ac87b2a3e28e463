namespace Carrom.Game.Physics;

// A hard shot covers more than a piece's width in one step, so a circle looks along its path and stops at what it would touch.
public sealed partial class TFPhysicsScene
{
    private const int LookAheadMask = 1;

    /// <summary>How deep a circle is placed in the one it meets, so that the next step finds the contact.</summary>
    private static readonly Fix TouchingOverlap = (Fix)0.001f;

    private readonly ThickRay _thickRay;

    /// <summary>Raised for a body that has a velocity but moves too little in a step to give a direction, and so stays put.</summary>
    public event Action<Body>? MoveTooShort;

    /// <summary>The box through the centres of the four cushions.</summary>
    public AABB boardEdge { get; private set; }

    public Fix edgeHalfWidth { get; private set; }

    public void SetBoardEdgeAndHalfWidth(AABB box, Fix halfWidth) => (boardEdge, edgeHalfWidth) = (box, halfWidth);

    /// <summary>What the body would meet within the time h; the hit's point is where the body must stop.</summary>
    public TFRaycastHit2D TunnelingNextFrame(Body body, Fix h, out bool tooShort)
    {
        tooShort = false;
        var move = body.Velocity * h;
        if (move.IsZero || body.Shape is not CircleShape circle)
            return default;

        var distance = FixMath.Sqrt(move.LengthSquared);
        if (distance >= Fix.Epsilon)
            return CircleRaycastAllWithoutSelfAndPocket(circle, body.Position, circle.radius, move.Normalized, distance, LookAheadMask);

        tooShort = true;
        MoveTooShort?.Invoke(body);
        return default;
    }

    /// <summary>Casts a ray as wide as the circle; the point of the nearest hit is where the circle's centre comes to touch.</summary>
    public TFRaycastHit2D CircleRaycastAllWithoutSelfAndPocket(
        CircleShape me, FixVector2 origin, Fix radius, FixVector2 direction, Fix distance, TFLayerMask mask)
    {
        var hit = _thickRay.Cast(me, origin, radius, direction, distance + radius, mask);
        if (hit)
            CalculateCollidePoint(me, ref hit, origin, direction, distance, radius);
        return hit;
    }

    /// <summary>Casts only the centre ray of a body's move. It reports nothing: the thick ray has taken over its job.</summary>
    public TFRaycastHit2D CircleRaycast(Body body, Fix dt)
    {
        dynamicTree.Raycast(this, body.Position, body.Position + body.Velocity * dt, LookAheadMask);
        return default;
    }

    /// <summary>Whether a point lies beyond the centre line of a cushion.</summary>
    public bool CheckPosition(FixVector2 p) => !boardEdge.Contains(new AABB(p, p));

    /// <summary>Where a circle on its way to the target meets the cushion that stands at <paramref name="edge"/>.</summary>
    public FixVector2 EdgeIntersection(FixVector2 edge, FixVector2 origin, FixVector2 target, Fix radius)
    {
        var lines = InnerLinesFor(radius);
        if (edge.X == boardEdge.min.X)
            return lines.StopAtLeft(origin, target);
        if (edge.X == boardEdge.max.X)
            return lines.StopAtRight(origin, target);
        if (edge.Y == boardEdge.min.Y)
            return lines.StopAtBottom(origin, target);

        // A polygon that is no cushion is left to the ordinary contact.
        return edge.Y == boardEdge.max.Y ? lines.StopAtTop(origin, target) : target;
    }

    /// <summary>Brings a target beyond the cushions back to where the path meets them, or into the corner.</summary>
    public FixVector2 RectifyCorner(FixVector2 origin, FixVector2 target, Fix radius)
    {
        var lines = InnerLinesFor(radius);
        var limited = lines.Limit(target);
        return (target.X.CompareTo(limited.X), target.Y.CompareTo(limited.Y)) switch
        {
            ( < 0, 0) => lines.StopAtLeft(origin, target),
            ( > 0, 0) => lines.StopAtRight(origin, target),
            (0, < 0) => lines.StopAtBottom(origin, target),
            (0, > 0) => lines.StopAtTop(origin, target),
            _ => limited,
        };
    }

    private void CalculateCollidePoint(
        CircleShape me, ref TFRaycastHit2D hit, FixVector2 origin, FixVector2 direction, Fix distance, Fix radius)
    {
        var target = origin + direction * distance;
        var point = hit.collider switch
        {
            PolygonShape cushion => EdgeIntersection(cushion.Body.Position, origin, target, radius),
            CircleShape other => TouchingPoint(me, other, origin, target),
            _ => hit.point,
        };

        // Only the nearest hit counts, and a piece at a cushion can hide the cushion behind it: no hit may lead off the board.
        hit.point = InnerLinesFor(me.radius).Limit(point);
    }

    private FixVector2 TouchingPoint(CircleShape me, CircleShape other, FixVector2 origin, FixVector2 target)
    {
        var point = PathGeometry.GetCirclePoint2(origin, target, me.radius + other.radius - TouchingOverlap, other.Body.Position);
        return CheckPosition(point) ? RectifyCorner(origin, point, me.radius) : point;
    }

    private InnerLines InnerLinesFor(Fix radius) => new(boardEdge.Expand(-(radius + edgeHalfWidth)));
}
