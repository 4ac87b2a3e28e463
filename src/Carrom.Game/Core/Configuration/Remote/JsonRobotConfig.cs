namespace Carrom.Game.Core;

/// <summary>The robot's skill levels, and how they are dealt for each entry fee.</summary>
public sealed class JsonRobotConfig
{
    public List<JsonRobotAbilityItem> robot_ability = [];
    public List<JsonRobotAllocItem> robot_alloc = [];
}
