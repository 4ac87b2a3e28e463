namespace Carrom.Game.Economy;

/// <summary>A coin pack in the shop.</summary>
public sealed class CoinShopItem : ShopPackItem
{
    public LobbyShop? coinShop { get; set; }

    protected override void Buy(IAPMgr.AvailableProduct? product, Vector2 iconPosition) => coinShop?.BuyCoin(product, iconPosition);
}
