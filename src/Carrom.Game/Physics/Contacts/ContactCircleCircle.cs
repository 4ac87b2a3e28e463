/*
 * Compares the squared distance of the centres with the summed radii, and takes a square root only
 * for circles that overlap.
 */
namespace Carrom.Game.Physics;

/// <summary>Two circles, which touch only when they overlap.</summary>
public sealed class ContactCircleCircle : ContactCallback
{
    public static readonly ContactCircleCircle instance = new();

    public void HandleCollision(Manifold manifold, Body a, Body b)
    {
        var radius = ((CircleShape)a.Shape).radius;
        var reach = radius + ((CircleShape)b.Shape).radius;
        var between = b.Position - a.Position;
        var distanceSquared = between.LengthSquared;
        if (distanceSquared >= reach * reach)
            return;

        var distance = FixMath.Sqrt(distanceSquared);
        // Coincident centres give no direction to divide by, so the normal is fixed along +x.
        if (distance == Fix.Zero)
        {
            manifold.SetContact(a.Position, new FixVector2(Fix.One, Fix.Zero), radius);
            return;
        }

        var normal = between / distance;
        // Radii 2 and 1 with centres 2 apart give a point on a's rim and a penetration of 1.
        manifold.SetContact(normal * radius + a.Position, normal, reach - distance);
    }
}
