using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>The foot of the mission tree, where a new player stands.</summary>
public sealed class MissionObjectStart : Component
{
    [Child("ImageProgress2")] private Image _fill = null!;

    /// <returns>The height in the cell at which the player stands, if the player is in it.</returns>
    public float? Show(TaskTreePlayerInfo player)
    {
        float fill = MissionTrack.StartFill(player);
        _fill.FillAmount = fill;
        return fill < 1f ? ((fill - 0.5f) * _fill.Node.Size.Y) + _fill.Node.LocalPosition.Y : null;
    }
}
