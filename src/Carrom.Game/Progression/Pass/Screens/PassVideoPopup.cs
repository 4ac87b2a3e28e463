namespace Carrom.Game.Progression;

/// <summary>Offers a level's second reward for an ad.</summary>
[Popup(ABPathConst.AB_PASS, nameof(PassVideoPopup))]
public sealed class PassVideoPopup : BombWinBase
{
    [Child("Canvas/wincontent/Reward")] private PassRewardView _reward = null!;

    private PassAwardItem Offer => ((PassVideoPopupData)Data!).AwardItem;

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        base.OnStart();
        _reward.Show(Offer);
    }

    private void OnOkClick()
    {
        if (!IsClosing)
        {
            E_NOTIFY_PASS_ITEM_AWARD_WAIT_AD.Post(Offer);
            Dismiss();
        }
    }

    /// <summary>The ad reward on offer.</summary>
    public sealed record PassVideoPopupData(PassAwardItem AwardItem) : IPopupData;
}
