using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

/// <summary>The crown of the mission tree, with the award that every level beyond the listed ones pays.</summary>
public sealed class MissionObjectEnd : Component
{
    [Child("TMPLevel")] private Label _level = null!;
    [Child(".")] private MissionAwardBehaviour _awards = null!;

    public void Show(int status, IReadOnlyList<AwardItem> awards, int level)
    {
        _level.Text = I18nMgr.Text("Mission_CurrentLevel", level);
        _awards.SetAwardsInEnd(status, awards, level);
    }
}
