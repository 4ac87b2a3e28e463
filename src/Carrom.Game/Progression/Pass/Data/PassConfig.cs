namespace Carrom.Game.Progression;

/// <summary>The pass's table: its levels in order, and what a match in each room is worth.</summary>
public sealed class PassConfig
{
    public List<PassLevelConfig> LevelConfigs = [];
    public List<PassGameExpConfig> GameExpConfigs = [];
}
