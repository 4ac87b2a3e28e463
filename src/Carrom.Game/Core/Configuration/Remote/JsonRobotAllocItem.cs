namespace Carrom.Game.Core;

/// <summary>The skill levels that the robot may have at one entry fee.</summary>
public sealed class JsonRobotAllocItem
{
    public long entry_fee;
    public List<JsonRobotAllocProb> robot_lv_prob = [];
}
