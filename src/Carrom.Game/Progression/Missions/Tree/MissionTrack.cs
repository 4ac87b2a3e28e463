using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>How far the player's progress fills the cells of the mission tree.</summary>
public static class MissionTrack
{
    /// <summary>The share of a level's cell that lies below its node.</summary>
    public const float full = 0.655f;

    private const float AboveNode = 1f - full;

    /// <summary>The player's place, in cells above the foot of the first level's.</summary>
    public static float HeightOf(TaskTreePlayerInfo player) => player.CurrentLevel + ShareOfLevel(player) - AboveNode;

    public static float LevelFill(int level, TaskTreePlayerInfo player) => (level - player.CurrentLevel) switch
    {
        < 0 => 1f,
        0 => Math.Min(1f, full + ShareOfLevel(player)),
        1 => Math.Max(0f, ShareOfLevel(player) - AboveNode),
        _ => 0f,
    };

    public static float StartFill(TaskTreePlayerInfo player) =>
        player.CurrentLevel > 0 ? 1f : Math.Min(1f, ShareOfLevel(player) / AboveNode);

    private static float ShareOfLevel(TaskTreePlayerInfo player) => (float)player.CurrentExp / player.NextLevelExp;
}
