/*
 * Shows a chest with its picture, name and gem price, and reacts to the exchange and tip buttons.
 * Create instantiates the card and fills it from a configuration, which the click handlers read
 * later. If gems are missing, the click posts the shortfall, which LobbyShop answers by buying a
 * gem pack.
 */
using Carrom.Messages.Diamonds;

namespace Carrom.Game.Economy;

/// <summary>The card of a chest that is sold for gems.</summary>
public sealed class ShopExchangeChestItem : Component
{
    private const int ClickedOperation = 35070;
    private const float CloseButtonDelaySeconds = 10f;

    [Child("ChestImage")] private Image _picture = null!;
    [Child("Name")] private Label _name = null!;
    [Child("Button/Price")] private Label _price = null!;

    public DiamondsExchangeBoxConfig? CurrConfig { get; private set; }

    public static ShopExchangeChestItem Create(Node parent, DiamondsExchangeBoxConfig config)
    {
        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_LOBBYSHOP, nameof(ShopExchangeChestItem));
        var item = template.Instantiate<ShopExchangeChestItem>(parent);
        item.LoadData(config);
        return item;
    }

    public void LoadData(DiamondsExchangeBoxConfig config)
    {
        CurrConfig = config;
        // A configuration without a chest is still stored, but the card's price, picture and name
        // stay unchanged.
        if (config.BoxPropId == 0)
        {
            return;
        }

        _price.Text = "{0}".With(config.Diamondscost);
        if (AssetsMgr.GetInstance().GetUserAssetById(config.BoxPropId) is { } chest)
        {
            _picture.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_HOTASSET, chest.Image);
            _name.Text = chest.Name;
        }
    }

    private void OnExchangeClick()
    {
        ButtonClickAudio.Instance.Play();
        OperateLogMgr.GetInstance().LogAction(ClickedOperation, CurrConfig?.BoxPropId);
        // Zero or less means that the gems suffice. At a price of 120, a player with 100 gems
        // lacks 20, and one with 150 gets -30. Without a configuration the price counts as 0.
        long missingGems = (CurrConfig?.Diamondscost ?? 0) - UserAssetMgr.GetInstance().GemNum;
        if (missingGems > 0)
        {
            E_UI_SHOP_EXCHANGE_CHEST_NOT_ENOUGH.Post(missingGems);
        }
        else
        {
            // LobbyShop takes this overlay down on E_NETWORK_GEM_EXCHANGE_CHEST; the close button
            // is requested with a delay of 10 seconds.
            var wait = new NotifyWaitingShowEventArgs { ShowCloseButton = true, ShowCloseButtonDelay = CloseButtonDelaySeconds };
            E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(wait);
        }
    }

    private void OnTipClick()
    {
        ButtonClickAudio.Instance.Play();
        E_UI_SHOP_SHOW_CHEST_TIP.Post(CurrConfig?.BoxPropId ?? 0);
    }
}
