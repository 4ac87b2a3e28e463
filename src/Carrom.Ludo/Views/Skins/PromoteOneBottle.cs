/*
 * Sells the promoted bottle for coins or lends it in return for an ad; both ways reach Grant
 * through the base class's Accept, which then answers the caller and closes.
 */
namespace Carrom.Ludo.Views;

/// <summary>Offers the first bottle that is still locked.</summary>
public sealed class PromoteOneBottle : SkinOffer
{
    private int promotedId;

    protected override void initUI(object? value)
    {
        base.initUI(value);
        // This must come first: the price, the picture and, at purchase, Skin all read promotedId.
        GlobalInfo.Instance.CheckBottleCanChangeToMakeTip(out promotedId);
        int price = SkinShop.BottlePrice(promotedId);
        // Two digits, so bottle 3 loads bottle03.
        Present(AssetCacheManager.GetInstance().GetSprite($"bottle{promotedId:00}"), price, $"{price}");
    }

    protected override (string Kind, int Id) Skin => (GlobalInfo.BottleSkin, promotedId);

    protected override void Grant(bool bought)
    {
        GlobalInfo.Instance.GotNewBottleWithId(promotedId, SkinShop.TrialHours, bought);
        GlobalInfo.Instance.ChangeCurrentBottleWithId(promotedId);
        GlobalInfo.Instance.SavePlayerData();
    }

    // The trial begins with the ad, however that ends.
    private void OnTryClick()
    {
        var ads = AdsHelper.GetInstance();
        if (ads.IsLoadReward())
        {
            ads.ShowReward();
            Accept(bought: false);
        }
        else
        {
            // Nothing is accepted here, so the offer stays open.
            Toasts.Show("load_reward");
        }
    }
}
