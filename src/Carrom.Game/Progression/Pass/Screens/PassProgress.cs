/*
 * Shows the current level's keys and number, drawn whenever PassBar calls Refresh: on start and on
 * pass updates.
 */
namespace Carrom.Game.Progression;

/// <summary>The header of the pass scene.</summary>
public sealed class PassProgress : PassBar
{
    [Child("Level/TextLevel")] private Label _levelText = null!;

    protected override void Refresh()
    {
        ShowKeys(Pass.GetCurLevelExp(), Pass.GetCurlLevelTotalExp());
        _levelText.Text = $"{Pass.GetPassCurLevel()}";
    }
}
