namespace Carrom.Game.Core;

/// <summary>One skill level of the robot.</summary>
public sealed class JsonRobotAbilityItem
{
    public string level = "";
    public List<JsonRobotAbilityProb> ability = [];
}
