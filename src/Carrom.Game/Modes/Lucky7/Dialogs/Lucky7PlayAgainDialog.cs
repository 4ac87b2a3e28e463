/*
 * Offers a re-roll that the player pays for by watching an ad. A click records the offer in
 * WatchedAds and opens the ad player, and the dialog stays open meanwhile. Only when the earned
 * event arrives and the offer can be taken does it close and hand over the re-roll action.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Modes;

/// <summary>Offers another roll for an ad, after a result that allows one.</summary>
public sealed class Lucky7PlayAgainDialog : PopupBoxBase
{
    private Action? _reRollAction;
    private Node? _popParent;

    public static bool IsOpen => Scene.TryGet<Lucky7PlayAgainDialog>() is not null;

    /// <summary>One of the two actions runs once the dialog has gone.</summary>
    public static void Open(Node? popParent, Action reRollAction, Action closeAction)
    {
        if (Dialogs.OpenOnce<Lucky7PlayAgainDialog>(ABPathConst.AB_LUCKY7, nameof(Lucky7PlayAgainDialog), popParent) is { } dialog)
        {
            dialog._popParent = popParent;
            dialog._reRollAction = reRollAction;
            dialog._closedAction = closeAction;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
    }

    private void OnReRollClick()
    {
        if (!IsClosing)
        {
            OperateLogMgr.GetInstance().LogAction(Lucky7Operations.ReRoll);
            ButtonClickAudio.Instance.Play();
            // The offer is recorded before the ad player opens, so that OnAdEarned finds it to
            // take.
            WatchedAds.GetInstance().Offer(AdRewardedShowScenes.Lucky7, static () => Lucky7Mgr.OweAdRoll());
            RewardADPlayerBehaviour.Open(_popParent, AdRewardedShowScenes.Lucky7);
        }
    }

    private void OnAdEarned(AdRewardedShowScenes placement)
    {
        // The placement is tested first, so an ad earned elsewhere never takes an offer from here.
        if (placement == AdRewardedShowScenes.Lucky7 && WatchedAds.GetInstance().Take(placement) is not null)
        {
            CloseAndDestroy(_reRollAction);
        }
    }
}
