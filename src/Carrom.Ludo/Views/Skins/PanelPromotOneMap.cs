/*
 * Presents one board picked by GlobalInfo, to be bought or tried after an ad. Its id is fetched at
 * each opening, before the price and picture that depend on it; a successful ad is noticed in
 * OnFrame, which accepts the offer and then reports the owed id as delivered.
 */
namespace Carrom.Ludo.Views;

/// <summary>Offers the dearest board that is still locked.</summary>
public sealed class PanelPromotOneMap : SkinOffer
{
    private EnumAdResult watchAdResult;
    private long _trialOwed;
    private int newMapId;

    protected override void initUI(object? value)
    {
        base.initUI(value);
        // Drops a result left from an earlier opening, which OnFrame could otherwise accept for
        // the new board.
        watchAdResult = EnumAdResult.None;
        GlobalInfo.Instance.CheckMapCanChangeToMakeTip(out newMapId);
        int price = SkinShop.BoardPrice(newMapId);
        Present(SkinShop.BoardPicture(newMapId), price, HallFrameworkUtility.IndianNumberFormat(price));
    }

    protected override (string Kind, int Id) Skin => (GlobalInfo.BoardSkin, newMapId);

    protected override void Grant(bool bought)
    {
        Toasts.Show("newMapEquit");
        SkinShop.GrantBoard(newMapId, bought);
    }

    protected override void OnFrame()
    {
        if (RewardedAd.Take(ref watchAdResult) == EnumAdResult.Success)
        {
            Accept(bought: false);
            GlobalInfo.Delivered(_trialOwed);
        }
    }

    private void OnTryClick()
    {
        AdsHelper.GetInstance().ClearRewardAdCallBack();
        // An ad that cannot be shown counts as a refusal.
        if (!SkinShop.TryShowTrialAd(newMapId, (result, owedId) => (watchAdResult, _trialOwed) = (result, owedId)))
        {
            Decline();
        }
    }
}
