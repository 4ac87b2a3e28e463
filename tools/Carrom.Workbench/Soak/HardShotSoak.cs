using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Workbench;

/// <summary>Hard shots on a table without a scene, at the shifts that the boards use.</summary>
internal sealed class HardShotSoak : SoakRun
{
    /// <summary>At this pace the default twenty hours are 10,000 shots.</summary>
    private const float SecondsPerShot = 7.2f;

    private static readonly Fix[] Shifts = [Fix.Zero, Fix.FromRaw(-34133), Fix.FromRaw(40960)];

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        HardShots.PlayAndCheck(new CarromTable(FPConfig.GetInstance().fixPhysicsConfig, Shifts[random.Next(Shifts.Length)]), random);
        game.Seconds(SecondsPerShot);
    }
}
