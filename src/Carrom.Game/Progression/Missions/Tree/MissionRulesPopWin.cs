namespace Carrom.Game.Progression;

/// <summary>The window that explains how mission levels are earned.</summary>
public sealed class MissionRulesPopWin : BombWinBase
{
    public static void OpenMissionRules(Node? parent) =>
        Dialogs.OpenOnce<MissionRulesPopWin>(ABPathConst.AB_MISSION_TREE, nameof(MissionRulesPopWin), parent);

    public override void OnCloseClick() => Dismiss();
}
