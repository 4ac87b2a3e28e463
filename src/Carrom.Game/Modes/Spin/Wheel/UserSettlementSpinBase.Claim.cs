/*
 * Carries a claim from the tap to the prize. The tap stops the animation, a short delay later the
 * slot is fixed in ClaimNo and the claim clip plays, and the end of that phase asks for the ad. An
 * earned ad requests the confirmation, whose answer gives the prize or shows a failure tip; a
 * closed ad brings the buttons back for another try. The unloading flag, the status and the tweens
 * are shared with the other half of the class.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Modes;

// From the tap that stops the pointer, through the ad, to the prize.
public abstract partial class UserSettlementSpinBase
{
    private const int ClaimOperation = 35021;
    private const int NoThanksOperation = 35022;
    private const int PrizeOperation = 35023;
    private const int ClaimAdType = 1;
    private const float ClaimDelaySeconds = 0.1f;
    private const float FailureTipSeconds = 3f;

    [Bind] private bool _isRandomlyClaim = false;
    [Child("Yellow light")] private Node _highlight = null!;
    [Child("Audios/ClaimButtonAudio")] private SoundSource _claimButtonAudio = null!;
    [Child("Audios/AutoButtonAudio")] private SoundSource _noThanksButtonAudio = null!;
    [Child("Audios/ClaimedAudio")] private SoundSource _claimedAudio = null!;
    /// <summary>
    /// The wait between the tap and the marking of the slot; while it is active a second tap is
    /// ignored, and Unload kills it.
    /// </summary>
    private Tween? _afterClaim;
    /// <summary>
    /// Set by the first confirmation, so that a repeated one cannot give the prize twice.
    /// </summary>
    private bool _isSettled;

    /// <summary>The claimed slot, from 1.</summary>
    public int ClaimNo { get; private set; }

    protected virtual void OnClaimButtonClick()
    {
        if (_isUnloading || _afterClaim is { IsActive: true })
            return;

        OperateLogMgr.GetInstance().LogAction(ClaimOperation);
        LogEventHelper.LogEvent("SettlementSpinClaim");
        _claimButtonAudio.Play();
        // Makes the next countdown tick hide the text and stop, so the time cannot run out during
        // the ad.
        _isClicked = true;
        // Leaving Rotating stops OnFrame from repainting the preview.
        CurrStatus = SpinStatusEnum.Claiming;
        _animation.Stop();
        _afterClaim = After(ClaimDelaySeconds, MarkClaimedSlot);
    }

    protected void OnNoThanksButtonClick()
    {
        LogEventHelper.LogEvent("SettlementSpinNoThanks");
        OperateLogMgr.GetInstance().LogAction(NoThanksOperation);
        _noThanksButtonAudio.Play();
        _isClicked = true;
        ShowButtons(false);
        Unload();
    }

    private void MarkClaimedSlot()
    {
        // From here on the prize depends on ClaimNo and no longer on the pointer.
        ClaimNo = _isRandomlyClaim ? Rng.Range(1, itemNum + 1) : GetSelectedItemNo();
        Preview(ClaimNo);
        // Slots are 45 degrees apart and clockwise is negative: slot 2 gives −90, and slot 8 gives
        // −360, which is the top again.
        _highlight.Rotation = -ClaimNo * FullTurnDegrees / MostSlots;
        // Blocks both buttons while the clip and the ad run; OnAdClosed releases them.
        EnableButtons(false);
        _claimedAudio.Play();
        PlayPhase(_isRandomlyClaim ? "" : SpinClaimAnimationName, E_UI_ON_USER_SPIN_CLAIMED_ANIMATION_END);
    }

    private void RequestAd()
    {
        // Registered before the ad is requested, so that the callback is in place however soon the
        // ad reports.
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.LuckySpin, OweClaimedSlot);
        E_NOTIFY_USER_SPIN_PLAY_AD.Post(ClaimAdType);
    }

    // The claimed slot's prize is owed the moment the ad reports that it was watched; the prize is shown as before.
    private long? OweClaimedSlot() => ClaimedProp() switch
    {
        null => null,
        var (slot, prop) when prop.Id == PropIds.SettlementBuff => OnlinePrize.OweRaise(slot.Item_Num),
        var (slot, prop) => AwardList.Owe([new GetPropItemInfo { propId = prop.Id, num = slot.Item_Num }]),
    };

    /// <summary>
    /// Null if ClaimNo lies outside the list, as 0 does before a claim, or if the slot's item is
    /// unknown; then nothing is owed or given.
    /// </summary>
    private (PropTypeSpinItem Slot, PropInfo Prop)? ClaimedProp() =>
        CurrUserSettlementSpinInfo.Spin_Items.ElementAtOrDefault(ClaimNo - 1) is { } slot && PropOf(slot) is { } prop ? (slot, prop) : null;

    private void OnAdEarned(int adType)
    {
        if (adType == ClaimAdType)
            UserSpinMgr.GetInstance().RequestCompleteSettlementSpin(BoutId, ClaimNo);
    }

    private void OnAdClosed(int adType)
    {
        if (adType != ClaimAdType)
            return;

        ShowButtons(true);
        EnableButtons(true);
    }

    private void OnClaimConfirmed(bool succeeded, int code)
    {
        if (_isSettled)
            return;

        _isSettled = true;
        if (succeeded)
        {
            LogEventHelper.LogEvent("SettlementSpinSuccess");
            ShowButtons(false);
            GivePrize();
        }
        else
        {
            E_NOTIFY_TIP_KEY.Post("Tip_Settlement_Spin_Claim_Failed", FailureTipSeconds);
            Unload();
        }
    }

    private void GivePrize()
    {
        // Taken before the slot is looked up, so that the entry is collected even when the method
        // leaves early.
        long? owed = WatchedAds.GetInstance().Take(AdRewardedShowScenes.LuckySpin);
        if (ClaimedProp() is not var (slot, prop))
        {
            // With no prize on screen, no closing event would follow to unload the wheel.
            Unload();
            return;
        }

        _backgroundAudio?.Stop();
        OperateLogMgr.GetInstance().LogAction(PrizeOperation, slot.Item_Id, slot.Item_Num);
        // Neither branch unloads the wheel: that happens when the raise reports its completion or
        // the congratulations are closed.
        if (prop.Id == PropIds.SettlementBuff)
            OnlinePrize.MuliplyPrize(slot.Item_Num);
        else
            CongratulationsBehaviour.Open(PopParent, [new() { propId = prop.Id, num = slot.Item_Num }], owedId: owed ?? 0);
    }
}
