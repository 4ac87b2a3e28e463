/*
 * Shows the contents and price of the first-pay pack and starts its purchase. The amounts are
 * fixed and set on creation, but the price depends on the store's product list. Buying only hands
 * the product to the store, and the result comes back as an event that closes the window and shows
 * what was won.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;

namespace Carrom.Game.Progression;

/// <summary>Offers the first-pay pack. <see cref="IAPMgr"/> grants it, so the window may be gone when the store answers.</summary>
public sealed class FirstPayPopupBehaviour : BombWinBase
{
    [Child("Canvas/Content/Image/ButtonBuy/TextPrice")] private Label _price = null!;
    [Child("Canvas/Content/Image/Coins/Amount")] private Label _coins = null!;
    [Child("Canvas/Content/Image/Gems/Amount")] private Label _gems = null!;

    private static IAPMgr Store => IAPMgr.GetInstance();

    public static void Open(Node? parent)
    {
        // The showing is recorded and logged only if a window really opened.
        if (Dialogs.OpenOnce<FirstPayPopupBehaviour>(ABPathConst.AB_FIRSTPAY, "FirstPayPopup", parent) is not null)
        {
            Store.SetFirstPayShow();
            LogEventHelper.LogEvent("FirstPayPopup");
        }
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        _coins.Text = IndianNumbers.Format(FirstPayPack.Coins);
        _gems.Text = IndianNumbers.Format(FirstPayPack.Gems);
        ShowPrice();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The store may finish loading its products after OnCreate has asked for the price, so the
        // price is looked up again then. Until the product is found, the label keeps its text.
        this.Listen(E_GOOGLE_IAP_INITIALIZED, ShowPrice);
        this.Listen(E_NETWORK_LOBBY_PURCHASE_SUCCEED, OnPurchased);
    }

    private void ShowPrice()
    {
        if (Store.availableFirstPayProducts.Find(static pack => pack.id == Trade.FirstPayProductId) is { } product)
        {
            _price.Text = PriceText.FormatPrice(product.price);
        }
    }

    private void OnBuyClick()
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            Store.BuyProductID(Trade.FirstPayProductId);
            LogEventHelper.LogEvent("FirstPayClickBuy");
        }
    }

    private void OnPurchased(string productId)
    {
        // The event reports purchases of other products as well, and those leave this window open.
        if (productId == Trade.FirstPayProductId)
        {
            CloseAndDestroy();
            // With onlyShow the window displays the pack without granting it, since the store
            // manager does that.
            CongratulationsBehaviour.Open(Node.Parent, FirstPayPack.Contents(), onlyShow: true);
            LogEventHelper.LogEvent("FirstPaySucceed");
        }
    }
}
