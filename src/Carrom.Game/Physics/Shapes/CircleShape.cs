namespace Carrom.Game.Physics;

/// <summary>The shape of the striker, the pieces and the pockets.</summary>
public sealed class CircleShape(Fix radius) : Shape(TFColliderType.Circle)
{
    /// <summary>Changing it does not refresh the box.</summary>
    public Fix radius { get; set; } = radius;

    public override void RecalcAABB(FixVector2 position) => boundingBox = AABB.Around(position, radius);

    /// <summary>A ray that starts inside the circle hits where it leaves.</summary>
    public override bool Raycast(out TFRaycastHit2D hit, FixVector2 pointA, FixVector2 pointB, Fix maxFraction)
    {
        hit = default;
        var start = pointA - Body.Position;
        var ray = pointB - pointA;
        var along = FixVector2.Dot(start, ray);
        var raySquared = ray.LengthSquared;
        var discriminant = along * along - raySquared * (start.LengthSquared - radius * radius);
        if (discriminant < Fix.Zero || raySquared < Fix.Epsilon)
            return false;

        var root = FixMath.Sqrt(discriminant);
        var entry = -(along + root);
        var crossing = entry >= Fix.Zero ? entry : root - along;
        if (crossing < Fix.Zero || crossing > maxFraction * raySquared)
            return false;

        hit.fraction = crossing / raySquared;
        hit.normal = (start + hit.fraction * ray).Normalized;
        hit.collider = this;
        return true;
    }
}
