/*
 * Works through ended trials one dialog at a time. Open takes the first ended trial, and buying,
 * watching an ad or closing settles it and then calls TryOpenNext, which opens a new dialog if
 * another ended trial is left. Choosing another prop breaks the chain and goes to the theme page.
 * Payment and handing over come from PropOfferDialog.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>One trial has ended: the player may buy the prop, try it again for an ad, or choose another.</summary>
public sealed class AssetTrailEndDialog : PropOfferDialog
{
    private const float BoardPictureScale = 1.5f;

    private static readonly Vector2 ChangeButtonOnBoard = new(-10f, -20f);

    [Child("Canvas/wincontent/Image")] private Image assetImage = null!;
    [Child("Canvas/wincontent/Image/ChangeButton")] private Node changeButton = null!;
    private bool _bContinue;

    public TrialAssetInfo CurrTrialAssetInfo { get; private set; } = null!;

    /// <summary>Opens for the first trial that has ended; without one nothing happens.</summary>
    public static void Open(Node? parent, bool bContinue)
    {
        if (Catalogue.GetTrialEndAsset() is { } trial)
        {
            var dialog = Dialogs.Open<AssetTrailEndDialog>(ABPathConst.AB_USERASSET, nameof(AssetTrailEndDialog), parent);
            (dialog.CurrTrialAssetInfo, dialog.PropId, dialog._bContinue) = (trial, trial.PropId, bContinue);
        }
    }

    public override void OnExchangeClick()
    {
        if (!IsClosing && TryPay(GemExchangeCoins.SceneEnum.AssetTrailEnd))
        {
            // The next dialog is looked for only after the prop was handed over, because Own ends
            // the trial of this prop and so takes it out of the search.
            UnlockSuccess(isTrial: false, then: TryOpenNext);
        }
    }

    public void OnChangeClick()
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            ForgetTrial();
            // Tells the theme page which type of prop to start from, so it is set before the scene
            // change.
            GlobalInfo.Instance.selectedAssetType = CurrTrialAssetInfo.PropType;
            TrialDialogs.GoToThemePage();
        }
    }

    public override void OnCloseClick() => Dismiss(() =>
    {
        // The trial is forgotten before the search, or the same one could be found again.
        ForgetTrial();
        TryOpenNext();
    });

    protected override void OnStart()
    {
        base.OnStart();
        if (Prop is not { } prop)
        {
            return;
        }

        if (prop.Type == PropTypes.Board)
        {
            assetImage.Node.Size *= BoardPictureScale;
            changeButton.AnchoredPosition = ChangeButtonOnBoard;
        }

        (assetImage.Sprite, assetImage.Node.Active) = (PropPictures.ThumbnailOf(prop), true);
    }

    protected override void OnDestroy()
    {
        // The base hands over a prop that was paid for but not yet granted, so this call must
        // stay.
        base.OnDestroy();
        if (_bContinue)
        {
            TrialDialogs.ResumeLobbyPopups();
        }
    }

    protected override void ExchangeResult(GemExchangeCoins.SceneEnum scene)
    {
        // Coins exchanged for another scene must not buy this prop unasked.
        if (scene == GemExchangeCoins.SceneEnum.AssetTrailEnd)
        {
            OnExchangeClick();
        }
    }

    protected override bool IsTrialByAd => true;

    protected override void UnlockByAd() => UnlockSuccess(isTrial: IsTrialByAd, then: TryOpenNext);

    private void ForgetTrial() => Catalogue.RemoveTrialAsset(CurrTrialAssetInfo.PropType);

    /// <summary>
    /// Only the first dialog of a chain can carry bContinue, so the lobby pop-ups are resumed at
    /// most once.
    /// </summary>
    private void TryOpenNext() => Open(_popParent, bContinue: false);
}
