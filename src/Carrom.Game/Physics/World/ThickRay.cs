namespace Carrom.Game.Physics;

/// <summary>Three parallel rays, from a circle's centre and flanks, that pass through the circle itself and through pockets.</summary>
internal sealed class ThickRay(TFPhysicsScene world) : ITreeQueryCallback
{
    private readonly List<int> _candidates = [];
    private Shape? _caster;

    /// <summary>The nearest hit before the end of the reach, with its point on the centre line; of equals, the first found.</summary>
    public TFRaycastHit2D Cast(Shape caster, FixVector2 origin, Fix radius, FixVector2 direction, Fix reach, int mask)
    {
        // One walk of the tree serves all three rays, and in open board it finds nothing to cast at.
        var ray = direction * reach;
        _caster = caster;
        _candidates.Clear();
        world.Query(this, AABB.Spanning(origin, origin + ray).Expand(radius));
        if (_candidates.Count == 0)
            return default;

        var flank = FlankOffset(direction, ray.Y / reach, radius);
        var nearest = default(TFRaycastHit2D) with { fraction = Fix.One };
        foreach (var start in (ReadOnlySpan<FixVector2>)[origin + flank, origin, origin - flank])
        {
            foreach (var proxyId in _candidates)
            {
                world.RayCastCallback(start, start + ray, Fix.One, proxyId, out var hit, mask);
                if (hit && hit.fraction < nearest.fraction)
                    nearest = start == origin ? hit : hit with { point = origin + direction * hit.distance };
            }
        }

        return nearest ? nearest : default;
    }

    public bool QueryCallback(int proxyId)
    {
        var body = world.dynamicTree.GetBody(proxyId);
        if (body.Shape != _caster && body.bodyProperty != TFBodyProperty.Pocket)
            _candidates.Add(proxyId);
        return true;
    }

    /// <summary>One radius at right angles to the direction, whose angle to the x axis has the given sine.</summary>
    private static FixVector2 FlankOffset(FixVector2 direction, Fix sine, Fix radius)
    {
        var (signX, signY) = (Math.Sign(direction.X.Raw), Math.Sign(direction.Y.Raw));
        if (signX == 0 || signY == 0)
            return new FixVector2(signY * radius, signX * radius);

        var alongX = FixMath.Sin(90 - FixMath.Asin(FixMath.Clamp(sine, -1, 1)));
        var alongY = FixMath.Sqrt(Fix.One - alongX * alongX);
        return new FixVector2(signY * (radius * alongY), -signX * (radius * alongX));
    }
}
