namespace Carrom.Game.Physics;

/// <summary>One pair of bodies in one step: where they touch, and the impulses and push that part them.</summary>
public sealed class Manifold(Body a, Body b, TFSettings settings)
{
    /// <summary>The overlap that is left alone, so that resting pieces do not jitter.</summary>
    public static readonly Fix penetrationAllowance = (Fix)0.05f;

    /// <summary>The share of any deeper overlap that one step removes.</summary>
    public static readonly Fix penetrationCorrection = (Fix)0.4f;

    /// <summary>The body with the smaller proxy id.</summary>
    public Body A { get; private set; } = a;

    public Body B { get; private set; } = b;
    public Fix penetration { get; internal set; }

    /// <summary>The unit vector from A toward B.</summary>
    public FixVector2 normal { get; internal set; }

    public FixVector2[] contacts { get; } = new FixVector2[2];
    public int contactCount { get; internal set; }

    /// <summary>The pair's restitution.</summary>
    public Fix e { get; private set; }

    /// <summary>The pair's static friction.</summary>
    public Fix sf { get; private set; }

    /// <summary>The pair's dynamic friction.</summary>
    public Fix df { get; private set; }

    internal TFSettings Settings { get; } = settings;

    private bool IsCushionBounce =>
        (A.Shape.Type, B.Shape.Type) is (TFColliderType.Polygon, TFColliderType.Circle) or (TFColliderType.Circle, TFColliderType.Polygon);

    /// <summary>Finds the contacts.</summary>
    public void solve()
    {
        contactCount = 0;
        ContactChecks.For(A.Shape, B.Shape).HandleCollision(this, A, B);
    }

    /// <summary>Combines the two materials.</summary>
    public void initialize()
    {
        e = FixMath.Min(A.material.bounciness, B.material.bounciness);
        sf = Combine(A.material.staticFriction, B.material.staticFriction);
        df = Combine(A.material.dynamicFriction, B.material.dynamicFriction);
    }

    /// <summary>Makes one pass over the contacts; pockets exchange no impulse.</summary>
    public void ApplyImpulse()
    {
        if (A.bodyProperty == TFBodyProperty.Pocket || B.bodyProperty == TFBodyProperty.Pocket)
            return;

        if (A.invMass + B.invMass == Fix.Zero)
        {
            InfiniteMassCorrection();
            return;
        }

        for (var i = 0; i < contactCount; i++)
        {
            if (!Resolve(contacts[i] - A.Position, contacts[i] - B.Position))
                return;
        }
    }

    /// <summary>Pushes the pair apart by inverse mass, a pocket's pair too, and answers whether anything moved.</summary>
    public bool PositionalCorrection()
    {
        var depth = FixMath.Max(penetration - penetrationAllowance, Fix.Zero) / (A.invMass + B.invMass);
        var push = depth * normal * penetrationCorrection;
        var (pushA, pushB) = (push * A.invMass, push * B.invMass);
        A.Position -= pushA;
        B.Position += pushB;
        return !pushA.IsZero || !pushB.IsZero;
    }

    public void InfiniteMassCorrection() => A.Velocity = B.Velocity = FixVector2.Zero;

    internal void Reset(Body first, Body second) => (A, B, contactCount) = (first, second, 0);

    internal void SetContact(FixVector2 point, FixVector2 direction, Fix depth) =>
        (contacts[0], normal, penetration, contactCount) = (point, direction, depth, 1);

    private static Fix Combine(Fix first, Fix second) => FixMath.Sqrt(first * first + second * second);

    /// <summary>Bounces and rubs at one contact, given as seen from each body; false ends the pass for this pair.</summary>
    private bool Resolve(FixVector2 armA, FixVector2 armB)
    {
        var separatingSpeed = FixVector2.Dot(RelativeVelocity(armA, armB), normal);
        if (separatingSpeed > Fix.Zero)
            return false;

        var inverseMass = InverseMassAt(A, armA) + InverseMassAt(B, armB);
        var bounce = -(Fix.One + e) * separatingSpeed / inverseMass / contactCount;
        if (IsCushionBounce)
        {
            A.ApplyImpulseEx(-(normal * bounce), armA);
            B.ApplyImpulseEx(normal * bounce, armB);
        }
        else
        {
            Exchange(normal * bounce, armA, armB);
        }

        var velocity = RelativeVelocity(armA, armB);
        var tangent = (velocity - normal * FixVector2.Dot(velocity, normal)).Normalized;
        var grip = -FixVector2.Dot(velocity, tangent) / inverseMass / contactCount;
        if (grip == Fix.Zero)
            return false;

        Exchange(FixMath.Abs(grip) < bounce * sf ? tangent * grip : tangent * -bounce * df, armA, armB);
        return true;
    }

    private FixVector2 RelativeVelocity(FixVector2 armA, FixVector2 armB) =>
        B.Velocity + FixVector2.Cross(B.info.angularVelocity, armB) - A.Velocity - FixVector2.Cross(A.info.angularVelocity, armA);

    private Fix InverseMassAt(Body body, FixVector2 arm)
    {
        var lever = FixVector2.Cross(arm, normal);
        return body.invMass + lever * lever * body.invInertia;
    }

    private void Exchange(FixVector2 impulse, FixVector2 armA, FixVector2 armB)
    {
        A.ApplyImpulse(-impulse, armA, B);
        B.ApplyImpulse(impulse, armB, A);
    }
}
