/*
 * Offers one locked prop for coins or for a rewarded ad. TryOpen creates the dialog and sets
 * PropId, OnStart then fills in the texts and the picture, and the buttons lead to OnExchangeClick
 * and OnViewClick. Both ways end in UnlockSuccess of the base class, which closes the dialog and
 * hands the prop over once it has closed. Avatars and frames lose the coin button and are kept
 * after an ad, while other props are only tried.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;

namespace Carrom.Game.Lobby;

/// <summary>Offers a locked prop. Coins buy it; an ad gives an avatar or a frame for good, and anything else on trial.</summary>
public class AssetsUnlock : PropOfferDialog
{
    /// <summary>
    /// Shared with the derived striker dialog, so one slot per game blocks a second dialog of
    /// either kind. Nothing here clears it on closing; Exists decides whether the old reference
    /// still counts.
    /// </summary>
    private static readonly PerGame<AssetsUnlock?> statisticsLayer = new();

    [Child("Canvas/wincontent/ViewButton")] private Node viewButton = null!;
    [Child("Canvas/wincontent/ExchangeButton")] private Node exchangeButton = null!;
    [Child("Canvas/wincontent/Content")] private Label contentText = null!;
    [Child("Canvas/wincontent/TextDesc")] private Label textDesc = null!;
    [Child("Canvas/wincontent/ItemImage")] private Image itemImage = null!;
    [Child("Canvas/wincontent/Avatar")] private Node? _avatarInFrame = null;

    private bool IsPortrait => Prop?.Type is PropTypes.Avatar or PropTypes.Frame;

    protected override bool IsTrialByAd => !IsPortrait;

    /// <summary>Does nothing while an unlock dialog of either kind is open.</summary>
    public static void Open(Node? parent, int propId) => TryOpen(nameof(AssetsUnlock), parent, propId);

    public override void OnCloseClick() => Dismiss();

    public override void OnExchangeClick()
    {
        // A click while the dialog closes would otherwise charge the price a second time.
        if (IsClosing)
        {
            return;
        }

        ReportForStriker("StrikerExchangeClick");
        LogEventHelper.LogEvent("AssetsUnlockByCoin");
        // With a price of 500 and 300 coins this is false, and TryPay has already opened the help
        // for the missing 200.
        if (TryPay(GemExchangeCoins.SceneEnum.Default))
        {
            LogEventHelper.LogEvent("AssetsUnlockSuccessByCoin");
            UnlockSuccess(isTrial: false);
            ReportForStriker("StrikerExchangeSuccess");
        }
    }

    public override void OnViewClick()
    {
        if (!IsClosing)
        {
            LogEventHelper.LogEvent("AssetsUnlockByAd");
            base.OnViewClick();
            ReportForStriker("StrikerTrialClick");
        }
    }

    protected static bool TryOpen([ContentName(ContentKind.Template, Bundle = ABPathConst.AB_USERASSET)] string template, Node? parent, int propId)
    {
        if (statisticsLayer.Value.Exists())
        {
            return false;
        }

        var dialog = Dialogs.Open<AssetsUnlock>(ABPathConst.AB_USERASSET, template, parent);
        // OnStart reads the prop through PropId, so the id has to be set before the dialog starts.
        dialog.PropId = propId;
        statisticsLayer.Value = dialog;
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        LogEventHelper.LogEvent("OpenAssetsUnlock");
        if (Prop is { } prop)
        {
            InitializeUI(prop);
        }
    }

    protected virtual void InitializeUI(PropInfo prop)
    {
        (textDesc.Text, itemImage.Sprite) = (prop.Name, PropPictures.Of(prop));
        _avatarInFrame?.Active = prop.Type == PropTypes.Frame;
        contentText.Text = IsPortrait
            ? I18nMgr.Text("Theme_ChangeSoon")
            : I18nMgr.Text("Theme_UnlockOrTry", RlsDbg.ASSET_TRIAL_MINUTES);
        if (IsPortrait)
        {
            exchangeButton.Active = false;
            viewButton.LocalPosition = viewButton.LocalPosition with { X = 0f };
        }
    }

    /// <summary>
    /// Retries the purchase whatever scene the gems were changed for; the IsClosing check in
    /// OnExchangeClick keeps a late event from paying again.
    /// </summary>
    protected override void ExchangeResult(GemExchangeCoins.SceneEnum scene) => OnExchangeClick();

    protected override void UnlockByAd()
    {
        LogEventHelper.LogEvent("AssetsUnlockSuccessByAd");
        // OweByAd reads the same property, so the debt noted for the ad matches what is granted: a
        // board starts a trial, a frame is owned.
        UnlockSuccess(isTrial: IsTrialByAd);
    }

    private void ReportForStriker(string eventName)
    {
        if (Prop?.Type == PropTypes.Striker)
        {
            LogEventHelper.LogEvent(eventName);
        }
    }
}
