namespace Carrom.Game.Match;

/// <summary>The robot on a board.</summary>
public sealed partial class RobotManager : Component
{
    private const float SpeedPerPull = 10.875f;
    private const float LeastPull = 0.7f;

    /// <summary>The length of the pull that a speed of the search stands for.</summary>
    public static float GetMaxVelocity(float speed) => MathF.Min(speed / SpeedPerPull + LeastPull, SpeedPerPull);
}
