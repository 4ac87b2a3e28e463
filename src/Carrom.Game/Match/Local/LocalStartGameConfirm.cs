/*
 * Offers a rewarded ad in exchange for more matches. The play button only opens the ad player; the
 * match goes ahead when the notice of an earned reward arrives, which closes the popup, lowers the
 * day's count and runs the action handed over in LocalStartGameConfirmData. Closing the popup by
 * its button starts nothing.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Match;

/// <summary>Stands before a match for two once the day's free ones are used up; a rewarded ad gives a few of them back.</summary>
[Popup(ABPathConst.AB_ROOMSELECTOR, nameof(LocalStartGameConfirm))]
public sealed class LocalStartGameConfirm : BombWinBase
{
    [Child("Canvas/wincontent/Reward/Count")] private Label _count = null!;

    /// <summary>
    /// Read from the remote configuration at each use, both for the label and for the matches given
    /// back.
    /// </summary>
    private static int RewardedMatches => RemoteConfigMgr.GetInstance().LocalAdRewardBoutNum;

    public override void OnCloseClick() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        _count.Text = $"+{RewardedMatches}";
        this.Listen<AdRewardedShowScenes>(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, _ => OnAdEarned());
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.None);
        LogEventHelper.LogEvent("LocalStartGameConfirmPopup");
    }

    private void OnPlayClick()
    {
        ButtonClickAudio.Instance.Play();
        PopupMgr.Instance.Open<RewardADPlayerBehaviour>(new RewardADPlayerBehaviourData { scene = AdRewardedShowScenes.None });
        LogEventHelper.LogEvent("LocalStartGameConfirmPlay");
    }

    private void OnAdEarned()
    {
        LogEventHelper.LogEvent("LocalStartGameConfirmADSuccess");
        CloseAndDestroy(() =>
        {
            // The count goes down before the action runs, so that the match starts with the reward
            // already credited.
            GlobalInfo.Instance.DecrTodayLoaclBoutNum(RewardedMatches);
            (Data as LocalStartGameConfirmData)?.onPlayAction?.Invoke();
        });
    }
}
