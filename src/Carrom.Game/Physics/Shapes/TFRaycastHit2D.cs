namespace Carrom.Game.Physics;

/// <summary>Where a ray met a shape; <c>fraction</c> is the share of the ray that lies before the hit.</summary>
public record struct TFRaycastHit2D(FixVector2 normal, Shape? collider, Fix distance, Fix fraction, FixVector2 point)
{
    public static implicit operator bool(TFRaycastHit2D hit) => hit.collider is not null;
}
