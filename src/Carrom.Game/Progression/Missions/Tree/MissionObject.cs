using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>One level of the mission tree: a stretch of the track, its node and its awards.</summary>
public sealed class MissionObject : Component
{
    [Child("TMPLevel")] private Label _number = null!;
    [Child("ImageProgress2")] private Image _fill = null!;
    [Child("ImageLevelBg")] private Node _reachedNode = null!;
    [Child(".")] private MissionAwardBehaviour _awards = null!;

    public int Level { get; private set; }

    /// <returns>The height in the cell at which the player stands, if the player is in it.</returns>
    public float? Show(TaskTreeLevelInfo levelInfo, TaskTreeLevelAwardItems entry, TaskTreePlayerInfo player)
    {
        Level = levelInfo.Index;
        float fill = MissionTrack.LevelFill(Level, player);
        _number.Text = "{0}".With(Level);
        _fill.FillAmount = fill;
        _reachedNode.Active = fill >= MissionTrack.full;
        _awards.SetAwards(levelInfo, entry);
        return fill is > 0f and < 1f ? (fill - 0.5f) * Node.Size.Y : null;
    }
}
