namespace Carrom.Game.Economy;

/// <summary>A gem pack in the shop.</summary>
public sealed class GemShopItem : ShopPackItem
{
    public LobbyShop? gemShop { get; set; }

    /// <summary>The gems in the pack.</summary>
    public long number => Product?.number ?? 0;

    protected override void Buy(IAPMgr.AvailableProduct? product, Vector2 iconPosition) => gemShop?.BuyGem(product, iconPosition);
}
