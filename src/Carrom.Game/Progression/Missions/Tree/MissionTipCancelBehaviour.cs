namespace Carrom.Game.Progression;

/// <summary>Takes the mission tree's tips away at any press, without taking the press.</summary>
public sealed class MissionTipCancelBehaviour : Component
{
    protected override void OnFrame()
    {
        if (Pointer.WentDown)
        {
            E_ON_MISSION_TREE_OTHER_CLICK.Post();
        }
    }
}
