/*
 * Lets the player look at token sets and equip one, or buy it first. Opening the panel or
 * switching a tile on runs Preview, which records the shown set and activates exactly one of the
 * in-use, buy and equip nodes. Both click handlers act on that recorded set and finish in Equip.
 */
namespace Carrom.Ludo.Views;

/// <summary>The token chooser: the plain sets are free, the others are bought.</summary>
public sealed class PanelSelectChessView : SkinChooser
{
    [Child("content/Win")] private ToggleGroup _tiles = null!;
    [Child("content/preview")] private Node _preview = null!;
    [Child("content/infoTxt")] private Label _matchingBoard = null!;
    [Child("content/btn_ok")] private Node _equip = null!;
    [Child("content/btnUsing")] private Node _inUse = null!;
    [Child("content/btnUseCoin")] private Node _buy = null!;
    [Child("content/btnUseCoin/text_useCoin")] private Label _price = null!;
    private int _curSelectChessId;
    private int _prviewChessId;

    protected override string RedDotKey => LudoTempKey.TokenRedDot;

    protected override void initUI(object? value)
    {
        base.initUI(value);
        _tiles.SwitchAllOff();
        _curSelectChessId = GlobalInfo.Instance.GetCurrentChessId();
        // Clamping keeps the first preview within the numbers that TokenPrice can index: a stored
        // 0 opens on set 1. The field keeps the 0, so set 1 is then not marked as in use.
        OpenOn(Math.Clamp(_curSelectChessId, 1, Define.ChessTypes.Count));
    }

    protected override void Preview(int skin)
    {
        _prviewChessId = skin;
        foreach (string colour in Define.COLOR_MAP.Keys)
        {
            // The zero is literal, not padding: set 3 gives a name ending in _03, set 12 one
            // ending in _012.
            _preview.Find<Image>(colour).Sprite = AssetCacheManager.GetInstance().GetSprite($"checkers_{colour}_0{skin}");
        }

        int price = SkinShop.TokenPrice(skin);
        _matchingBoard.Text = Define.ChessMapKeyBoardConfig.TryGetValue(skin, out int board) ? I18N.Text("map_keyboard", board) : "";
        _price.Text = HallFrameworkUtility.IndianNumberFormat(price);
        _inUse.Active = skin == _curSelectChessId;
        // A set that costs 0 or is already owned skips the buy button and falls through to equip.
        _buy.Active = !_inUse.Active && price > 0 && !GlobalInfo.Instance.CanOwnChess(skin);
        _equip.Active = !_inUse.Active && !_buy.Active;
    }

    private void OnEquipClick() => Equip("equip_new_chess");

    private void OnBuyClick()
    {
        if (SkinShop.TryPay(SkinShop.TokenPrice(_prviewChessId), GlobalInfo.TokenSkin, _prviewChessId) is { } owed)
        {
            GlobalInfo.Instance.BoughtChess(_prviewChessId);
            Equip("own_new_chess_got");
            GlobalInfo.Delivered(owed);
        }
    }

    private void Equip(string toastKey)
    {
        GlobalInfo.Instance.SetChessCurrentId(_prviewChessId);
        GlobalInfo.Instance.SavePlayerData();

        // Closing may open another panel, which the toast must lie above.
        Close();
        Toasts.Show(toastKey);
    }
}
