namespace Carrom.Headless;

/// <summary>What came of one shot of a <see cref="PracticeMatch"/>.</summary>
/// <param name="ByRobot">Whether the robot played it, and not the player's seat.</param>
/// <param name="IsClearDirect">Found by the direct stage with nothing in the way, and played to pot.</param>
/// <param name="TargetDropped">The piece that was aimed at fell.</param>
public sealed record PracticeShot(bool ByRobot, bool IsClearDirect, bool TargetDropped)
{
    /// <summary>The part of the shots whose target fell.</summary>
    public static double DropShare(IEnumerable<PracticeShot> shots) =>
        shots.Select(shot => shot.TargetDropped ? 1.0 : 0).DefaultIfEmpty().Average();
}
