namespace Carrom.Game.Physics;

public sealed partial class TFPhysicsScene
{
    /// <summary>Whether the last step left every body without velocity and found no overlap to push apart.</summary>
    public bool IsAtRest { get; private set; } = true;

    /// <summary>Advances the world by one fixed tick. Contact events come last, when the positions are final.</summary>
    public void Step()
    {
        BroadPhase();
        NarrowPhase();
        foreach (var body in bodies)
            IntegrateForces(body, Settings.deltaTime);
        ResolveVelocities();
        foreach (var body in bodies)
            IntegrateVelocity(body, Settings.deltaTime);
        var pushedApart = false;
        foreach (var pair in narrowPhasePairs)
            pushedApart |= pair.PositionalCorrection();
        DispatchEvents();
        IsAtRest = !pushedApart && bodies.TrueForAll(static body => body.Velocity.IsZero);
    }

    // Forces and velocities each act for half the step, once. All tuning and every level rest on that.
    private static Fix HalfOf(Fix dt) => dt * Fix.Half;

    private void BroadPhase()
    {
        _pairFinder.Find(dynamicTree, movedBodies, broadPhasePairs);
        movedBodies.Clear();
    }

    private void NarrowPhase()
    {
        narrowPhasePairs.Clear();
        foreach (var pair in broadPhasePairs)
        {
            pair.solve();
            if (pair.contactCount == 0)
                continue;

            pair.A.NoteContact(pair.B);
            pair.B.NoteContact(pair.A);
            narrowPhasePairs.Add(pair);
        }
    }

    private void IntegrateForces(Body body, Fix dt)
    {
        if (body.bodyType != TFBodyType.Dynamic)
            return;

        ref var motion = ref body.info;
        motion.velocity += (motion.force * body.invMass + Settings.gravity * body.gravityScale) * HalfOf(dt);
        motion.velocity *= Fix.One - body.material.groundFriction;
        if (motion.velocity.Length < _stopMagnitude)
            motion.velocity = FixVector2.Zero;
        motion.angularVelocity += motion.torque * body.invInertia * HalfOf(dt);
    }

    private void ResolveVelocities()
    {
        foreach (var pair in narrowPhasePairs)
            pair.initialize();

        for (var pass = 0; pass < Settings.solveCollisionIterations; pass++)
        {
            foreach (var pair in narrowPhasePairs)
                pair.ApplyImpulse();
        }
    }

    private void IntegrateVelocity(Body body, Fix dt)
    {
        if (body.bodyType == TFBodyType.Static)
            return;

        var hit = TunnelingNextFrame(body, HalfOf(dt), out var tooShort);
        var oldBounds = body.bounds;
        var displacement = body.Velocity * HalfOf(dt);
        if (!tooShort && !displacement.IsZero)
            body.Position = hit ? hit.point : body.Position + displacement;
        if (body.info.angularVelocity != Fix.Zero)
            body.SetRotation(body.info.rotation + body.info.angularVelocity * HalfOf(dt));

        MoveProxy(body.ProxyID, AABB.Union(body.bounds, oldBounds), displacement);
    }

    // Last body first, so that a handler can take its own body out of the list.
    private void DispatchEvents()
    {
        for (var i = bodies.Count - 1; i >= 0; i = Math.Min(i, bodies.Count) - 1)
        {
            var body = bodies[i];
            body.info.force = FixVector2.Zero;
            body.info.torque = Fix.Zero;
            body.HandlePhysicsEvents();
        }
    }
}
