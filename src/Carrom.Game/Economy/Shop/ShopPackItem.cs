/*
 * Shows a product's amount and price and hands a click on to the subclass, which knows whether
 * coins or gems are bought.
 */
namespace Carrom.Game.Economy;

/// <summary>The card of a pack that is sold for money. Its button waits until the store has named a price.</summary>
public abstract class ShopPackItem : Component
{
    [Child("Amount")] private IndianNumberText _amount = null!;
    [Child("Icon")] private Node _icon = null!;
    [Child("Button")] private Button _button = null!;
    [Child("Button/Price")] private Label _price = null!;
    [Child("Button/Loading")] private Node _loading = null!;

    public IAPMgr.AvailableProduct? Product { get; private set; }

    /// <summary>
    /// LobbyShop looks only at usable cards when it picks a pack for missing gems.
    /// </summary>
    public bool IsUsable => _button.Interactable;

    /// <summary>
    /// Stores the product before enabling the button, so a click after this has something to buy.
    /// </summary>
    public void Show(IAPMgr.AvailableProduct product)
    {
        Node.Active = true;
        Product = product;
        _amount.Node.Active = true;
        _amount.SetNumber(IAPMgr.GetInstance().GetProductBodyById(product.id).ToLong());
        _price.Text = PriceText.FormatPrice(product.price);
        _loading.Active = false;
        _button.Interactable = true;
    }

    public void OnBuyClick()
    {
        ButtonClickAudio.Instance.Play();
        AppOpenAdBehaviour.BanAppOpenAd();
        Buy(Product, _icon.Position);
    }

    /// <summary>
    /// The product is null until Show has run. The icon's position is where the gain starts its
    /// flight to the counter.
    /// </summary>
    protected abstract void Buy(IAPMgr.AvailableProduct? product, Vector2 iconPosition);
}
