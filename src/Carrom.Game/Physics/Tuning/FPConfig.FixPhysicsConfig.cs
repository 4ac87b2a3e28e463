namespace Carrom.Game.Physics;

public sealed partial class FPConfig
{
    /// <summary>The tuning in fixed point, with the few rules that turn it into materials, shots and captures.</summary>
    public sealed class FixPhysicsConfig(PhysicsConfig stored)
    {
        public Fix strikerStaticFriction { get; } = Fix.FromRaw(stored.strikerStaticFriction);
        public Fix strikerDynamicFriction { get; } = Fix.FromRaw(stored.strikerDynamicFriction);
        public Fix strikerGroundFriction { get; } = Fix.FromRaw(stored.strikerGroundFriction);
        public Fix strikerMass { get; } = Fix.FromRaw(stored.strikerMass);
        public Fix puckStaticFriction { get; } = Fix.FromRaw(stored.puckStaticFriction);
        public Fix puckDynamicFriction { get; } = Fix.FromRaw(stored.puckDynamicFriction);
        public Fix puckMass { get; } = Fix.FromRaw(stored.puckMass);
        public Fix strikerBounciness { get; } = Fix.FromRaw(stored.strikerBounciness);
        public Fix puckBounciness { get; } = Fix.FromRaw(stored.puckBounciness);
        public Fix puckGroundFriction { get; } = Fix.FromRaw(stored.puckGroundFriction);
        public Fix edgeBounciness { get; } = Fix.FromRaw(stored.edgeBounciness);
        public Fix edgeStaticFriction { get; } = Fix.FromRaw(stored.edgeStaticFriction);
        public Fix edgeDynamicFriction { get; } = Fix.FromRaw(stored.edgeDynamicFriction);
        public Fix pocketPuckInMagnitude { get; } = Fix.FromRaw(stored.pocketPuckInMagnitude);
        public Fix pocketStrikerInMagnitude { get; } = Fix.FromRaw(stored.pocketStrikerInMagnitude);
        public Fix maxPower { get; } = Fix.FromRaw(stored.maxPower);
        public Fix powerScale { get; } = Fix.FromRaw(stored.powerScale);
        public Fix holeRadius { get; } = Fix.FromRaw(stored.holeRadius);
        public Fix stopMagnitude { get; } = Fix.FromRaw(stored.stopMagnitude);

        public TFPhysicsMaterial StrikerMaterial => new()
        {
            staticFriction = strikerStaticFriction,
            dynamicFriction = strikerDynamicFriction,
            bounciness = strikerBounciness,
            groundFriction = strikerGroundFriction,
        };

        public TFPhysicsMaterial PuckMaterial => new()
        {
            staticFriction = puckStaticFriction,
            dynamicFriction = puckDynamicFriction,
            bounciness = puckBounciness,
            groundFriction = puckGroundFriction,
        };

        public TFPhysicsMaterial EdgeMaterial => new()
        {
            staticFriction = edgeStaticFriction,
            dynamicFriction = edgeDynamicFriction,
            bounciness = edgeBounciness,
        };

        /// <summary>The force of a shot, which grows with the square of the pull; the pull points where the striker is to go.</summary>
        public FixVector2 ShotForce(FixVector2 pull) => pull * (powerScale / maxPower * pull.Length);

        /// <summary>Whether a striker that touches a pocket at this speed drops.</summary>
        public bool CapturesStriker(Fix speed) => speed < pocketStrikerInMagnitude;

        /// <summary>Whether a piece that touches a corner pocket at this speed drops.</summary>
        public bool CapturesPuck(Fix speed) => speed < pocketPuckInMagnitude;
    }
}
