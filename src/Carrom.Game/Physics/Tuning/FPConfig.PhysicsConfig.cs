/*
 * Carries the tuning as raw integers between the shipped table, the JSON cache and
 * FixPhysicsConfig, which reads each value once through Fix.FromRaw when it is built. A later
 * change to a property here therefore does not reach the fixed-point values until FPConfig
 * converts the record again.
 */
namespace Carrom.Game.Physics;

public sealed partial class FPConfig
{
    /// <summary>The tuning as it is stored: every value but the version holds the raw bits of a <see cref="Fix"/>.</summary>
    public sealed record PhysicsConfig
    {
        /// <summary>
        /// Stamped overwrites this with the app's version, and ConfigIsEqual evens it out before
        /// comparing.
        /// </summary>
        public long version { get; set; }
        public int strikerStaticFriction { get; set; }
        public int strikerDynamicFriction { get; set; }
        public int strikerGroundFriction { get; set; }
        public int strikerMass { get; set; }
        public int puckStaticFriction { get; set; }
        public int puckDynamicFriction { get; set; }
        public int puckMass { get; set; }
        public int strikerBounciness { get; set; }
        public int puckBounciness { get; set; }
        public int puckGroundFriction { get; set; }
        public int edgeBounciness { get; set; }
        public int edgeStaticFriction { get; set; }
        public int edgeDynamicFriction { get; set; }
        public int pocketPuckInMagnitude { get; set; }
        public int pocketStrikerInMagnitude { get; set; }
        /// <summary>
        /// Divides powerScale in ShotForce, so it must not be zero.
        /// </summary>
        public int maxPower { get; set; }
        public int powerScale { get; set; }
        public int holeRadius { get; set; }
        public int stopMagnitude { get; set; }
    }
}
