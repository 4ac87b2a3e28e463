namespace Carrom.Game.Core;

/// <summary>When the robot aims at the player's pieces.</summary>
public sealed class RobotShootPlayerPuckConfig
{
    public bool open;
    public int maximum_bout_num = 40;
    public float probability_start_value = 0.9f;
    public float probability_end_value = 0.1f;
    public long entry_fee_limit = 50_000;
    public long required_miss_count = 2;
}
