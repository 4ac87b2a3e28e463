/*
 * Lets the player look through the boards and shows, for the one in view, the buttons that fit its
 * state. Preview sets previewMapId and its price, and buying, trying and equipping act on that
 * field. Both a purchase and a watched trial ad end in Grant, which hands over the board and puts
 * it in use; the ad reports back through fields that OnFrame polls. Each path settles its owed id
 * with Delivered only after the grant.
 */
namespace Carrom.Ludo.Views;

/// <summary>The board chooser: a board can be used, bought, or tried for an hour after an ad.</summary>
public sealed class GameMapChangeView : SkinChooser
{
    [Child("content/imgPreview")] private Image imgPreview = null!;
    [Child("content/btns/btn_Change")] private Node btnUseAd = null!;
    [Child("content/btns/txtUnlockInfo")] private Label infoTxt = null!;
    [Child("content/btns/btnUseCoin")] private Node _buy = null!;
    [Child("content/btns/btnUseCoin/text_useCoin")] private Label _price = null!;
    [Child("content/btns/btnUseIt")] private Node _equip = null!;
    [Child("content/btns/btnUsing")] private Node _inUse = null!;
    private int previewMapId = -1;
    private int equipMapId = -1;
    private int basicCoin;
    private EnumAdResult watchAdResult;
    private long _trialOwed;

    protected override string RedDotKey => LudoTempKey.BoardRedDot;

    protected override void initUI(object? value)
    {
        base.initUI(value);
        if (GlobalInfo.Instance.CheckMapCanChangeToMakeTip(out int promoted))
        {
            previewMapId = promoted;
        }

        equipMapId = GlobalInfo.Instance.GetCurrentMapId();
        // A promoted board comes first, then the one last previewed; -1 or the free board falls
        // through to the board in use, held between FreeBoard and the number of boards.
        OpenOn(previewMapId > SkinShop.FreeBoard ? previewMapId : Math.Clamp(equipMapId, SkinShop.FreeBoard, Define.KeyBoardType.Count));
    }

    protected override void Preview(int skin)
    {
        previewMapId = skin;
        basicCoin = SkinShop.BoardPrice(skin);
        imgPreview.Sprite = SkinShop.BoardPicture(skin);
        RefreshButtons();
    }

    protected override void OnFrame()
    {
        if (RewardedAd.Take(ref watchAdResult) == EnumAdResult.Success)
        {
            MainGameLogEventAPI.LogEvent("HomeGameMapTryRewardAdSuccess");
            Grant(bought: false);
            GlobalInfo.Delivered(_trialOwed);
        }
    }

    private void RefreshButtons()
    {
        bool isUsable = SkinShop.IsBoardUsable(previewMapId);
        _price.Text = HallFrameworkUtility.IndianNumberFormat(basicCoin);
        infoTxt.Text = "";
        // A locked board shows the buy and try buttons, a usable one already equipped shows the
        // in-use mark, and any other usable one shows the equip button.
        btnUseAd.Active = _buy.Active = !isUsable;
        _inUse.Active = isUsable && previewMapId == equipMapId;
        _equip.Active = isUsable && previewMapId != equipMapId;
    }

    private void OnBuyClick()
    {
        // A null answer means no payment went through, so nothing is granted.
        if (SkinShop.TryPay(basicCoin, GlobalInfo.BoardSkin, previewMapId) is { } owed)
        {
            Grant(bought: true);
            GlobalInfo.Delivered(owed);
        }
    }

    private void OnTryClick()
    {
        MainGameLogEventAPI.LogEvent("HomeGameMapTryClick");
        if (!SkinShop.IsBoardUsable(previewMapId) && SkinShop.TryShowTrialAd(previewMapId, (result, owedId) => (watchAdResult, _trialOwed) = (result, owedId)))
        {
            MainGameLogEventAPI.LogEvent("HomeGameMapTryRewardAdPlay");
        }
    }

    private void Grant(bool bought)
    {
        SkinShop.GrantBoard(previewMapId, bought);
        Equip();
    }

    private void Equip()
    {
        GlobalInfo.Instance.ChangeCurrentMapWithId(previewMapId);
        // Set before the refresh, which compares it with previewMapId to show the board as in use.
        equipMapId = previewMapId;
        RefreshButtons();
    }
}
