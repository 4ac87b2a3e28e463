/*
 * Opens the profile under popParent when the scene starts, then turns each cannot-unlock event
 * into a tip that names the season and is given five seconds.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Lobby;

/// <summary>The scene of the player's profile.</summary>
public sealed class PlayerInfoScene : Component
{
    [Bind] private Node popParent = null!;
    [Bind] private AdaptabilityTip adaptabilityTip = null!;

    protected override void OnStart()
    {
        UserInformationBehaviour.OpenUserProfile(popParent);
        this.Listen(E_PASSMGR_EVENT_POP_CANNOTUNLOCK, OnCannotUnlock);
    }

    private void OnCannotUnlock(int season) => adaptabilityTip.ShowTip(PropTips.SeasonOnly(season), PropTips.Seconds);
}
