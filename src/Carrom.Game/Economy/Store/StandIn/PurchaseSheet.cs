/*
 * Asks the player to confirm one purchase. Ask opens the sheet, fills it from the listing and
 * returns a task that is still pending; Buy, Cancel and the back action all end in Leave, which
 * slides the sheet out, destroys it and only then completes the task.
 */
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>The local store's sheet with Buy and Cancel.</summary>
public sealed class PurchaseSheet : OverlaySheet
{
    private const float SlideSeconds = 0.25f;
    private const float DimAlpha = 0.45f;

    private readonly TaskCompletionSource<bool> _answer = new();

    [Child("bg")] private Image _dim = null!;
    [Child("Sheet")] private Node _sheet = null!;
    [Child("Sheet/Product/Picture")] private Image _picture = null!;
    [Child("Sheet/Product/Title")] private Label _title = null!;
    [Child("Sheet/Product/Price")] private Label _price = null!;
    private bool _isLeaving;

    /// <summary>Shows the sheet and tells, once it has gone, whether the player chose to buy.</summary>
    internal static Task<bool> Ask(StoreListing listing)
    {
        var sheet = Dialogs.Open<PurchaseSheet>(ABPathConst.AB_LOBBYSHOP, nameof(PurchaseSheet), Scene.Overlay);
        sheet._picture.Sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_LOBBYSHOP, listing.Picture);
        sheet._title.Text = listing.Title;
        sheet._price.Text = listing.Product.PriceText;
        return sheet._answer.Task;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sheet.MoveAnchoredYTo(0f, SlideSeconds, Ease.OutCubic).Unscaled().OwnedBy(this);
        _dim.FadeTo(DimAlpha, SlideSeconds).Unscaled().OwnedBy(this);
    }

    protected override void OnBack() => OnCancelClick();

    private void OnBuyClick() => Leave(buys: true);

    private void OnCancelClick() => Leave(buys: false);

    private void Leave(bool buys)
    {
        // The first choice stands. The buttons can still be pressed during the slide out, and a
        // second SetResult on the same task would throw.
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        // The entrance may still be running, and its tweens would pull against the ones started
        // below.
        this.KillTweens();
        _dim.FadeTo(0f, SlideSeconds).Unscaled().OwnedBy(this);
        _sheet.MoveAnchoredYTo(-_sheet.Size.Y, SlideSeconds, Ease.InCubic).Unscaled().OwnedBy(this).OnComplete(() =>
        {
            Node.Destroy();
            // Completing a task can run the awaiting code on the spot, so this is posted to the
            // game loop to keep that code out of the tween's callback.
            GameLoop.Current.Post(() => _answer.SetResult(buys));
        });
    }
}
