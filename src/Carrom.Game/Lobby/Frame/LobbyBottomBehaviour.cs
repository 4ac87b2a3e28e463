/*
 * Works out tab widths, tab positions and the shop bubble from one piece of state, the selected
 * button. OnCreate numbers the buttons and selects Home, and SwitchToTabWhenStart lays out the bar
 * without tweens. Later changes go through OnBottomButtonClick, which announces the tab, moves the
 * selection and animates towards the new layout.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Lobby.LobbyBottomButton;

namespace Carrom.Game.Lobby;

/// <summary>The lobby's tab bar: it keeps the selection, slides the tabs and their highlight, and announces a change.</summary>
public sealed class LobbyBottomBehaviour : Component
{
    private const float SlideSeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    private const float NarrowScale = ButtonInWidth / ButtonOutWidth;

    [Bind] private LobbyBottomButton[] bottomButtons = [];
    [Child("Canvas/BottomBar/ImageSelectedBg1")] private Image imageCurrentSelected = null!;
    [Child("Canvas/BottomBar/ImageSelectedBg2")] private Image imageOtherSelected = null!;
    [Child("Canvas/BottomBar/ButtonShop/ImageQipao")] private Node _shopBubble = null!;

    /// <summary>The way the highlight is drawn off the old tab.</summary>
    public enum EDirection
    {
        ToLeft = 0,
        ToRight = 1,
    }

    public LobbyBottomButton lastClickedButton { get; private set; } = null!;

    /// <summary>Selects a tab at once and announces nothing.</summary>
    public void SwitchToTabWhenStart(EButtonType eButtonType)
    {
        lastClickedButton = ButtonOf(eButtonType);
        var highlight = imageCurrentSelected.Node;
        // Home selected is centred at 0. With the next tab to the right selected, that one sits at
        // ButtonInWidth and Home moves left by half the extra width of the wide tab.
        highlight.AnchoredPosition = highlight.AnchoredPosition with { X = CentreOf(lastClickedButton) };
        highlight.SetScale(1f);
        foreach (var button in bottomButtons)
        {
            button.Node.Size = SizeOf(button);
            button.Node.AnchoredPosition = button.Node.AnchoredPosition with { X = CentreOf(button) };
        }

        lastClickedButton.ZoomOutWithoutAnimation();
        ButtonOf(EButtonType.Home).ZoomInWithoutAnimation();
        RefreshShopBubble();
    }

    public void OnBottomButtonClick(LobbyBottomButton currentClickedButton)
    {
        var previous = lastClickedButton;
        if (currentClickedButton == previous)
        {
            return;
        }

        E_ON_BOTTOM_BUTTON_CLICK.PostAsync(currentClickedButton.ButtonType);
        // Must come before the animations, because SizeOf and CentreOf read the selection to find
        // where things end.
        lastClickedButton = currentClickedButton;
        MoveHighlight(currentClickedButton.ButtonType < previous.ButtonType ? EDirection.ToRight : EDirection.ToLeft);
        // Must follow MoveHighlight, whose KillTweens would otherwise stop these new slides too.
        SlideTabs();
        previous.ZoomIn();
        currentClickedButton.ZoomOut();
        RefreshShopBubble();
    }

    protected override void OnCreate()
    {
        foreach (var (index, button) in bottomButtons.Index())
        {
            // Types count from 1 in array order, so the bound order must match the enum; ButtonOf
            // subtracts the 1 again.
            button.ButtonType = (EButtonType)(index + 1);
            button.lobbyBottomBehaviour = this;
        }

        lastClickedButton = ButtonOf(EButtonType.Home);
    }

    protected override void OnStart()
    {
        // A request for the tab already selected ends in the early return and announces nothing.
        this.Listen<EButtonType>(E_ON_WANT_TO_CLICK_BOTTOM_BUTTON, tab => OnBottomButtonClick(ButtonOf(tab)));
        this.Listen(E_NOTIFY_USERASSET_RELOADED, RefreshShopBubble);
        this.Listen<string>(E_NETWORK_LOBBY_PURCHASE_SUCCEED, _ => RefreshShopBubble());
    }

    private static void SetPivotInPlace(Node node, float x)
    {
        var pivot = new Vector2(x, 0.5f);
        // Shifts the position by the pivot's move, so an unscaled node stays put: at width 200,
        // going from 0.5 to 1 adds 100.
        node.AnchoredPosition += (pivot - node.Pivot) * node.Size;
        node.Pivot = pivot;
    }

    private LobbyBottomButton ButtonOf(EButtonType tab) => bottomButtons[(int)tab - 1];

    private Vector2 SizeOf(LobbyBottomButton button) => new(button == lastClickedButton ? ButtonOutWidth : ButtonInWidth, ButtonInHeight);

    // The wide tab pushes those before it to the left and those after it to the right.
    private float CentreOf(LobbyBottomButton button) =>
        ((button.ButtonType - EButtonType.Home) * ButtonInWidth)
        + (Math.Sign(button.ButtonType - lastClickedButton.ButtonType) * (ButtonOutWidth - ButtonInWidth) / 2f);

    private void MoveHighlight(EDirection direction)
    {
        // The two images take turns, and the swap at the end makes the incoming one current for
        // the next change.
        var (leaving, coming) = (imageCurrentSelected, imageOtherSelected);
        // Going from the third tab to the second gives ToRight: the old highlight shrinks towards
        // its right edge, while the new one holds its left edge and grows rightwards.
        float leavingPivot = direction == EDirection.ToRight ? 1f : 0f;
        coming.Node.Pivot = new Vector2(0.5f);
        coming.Node.AnchoredPosition = new Vector2(CentreOf(lastClickedButton), coming.Node.Size.Y / 2f);
        coming.Node.Scale = new Vector2(NarrowScale, 1f);
        SetPivotInPlace(leaving.Node, leavingPivot);
        SetPivotInPlace(coming.Node, 1f - leavingPivot);

        // The latest selection decides where everything ends, however fast the taps come.
        this.KillTweens();
        Tween.Sequence().OwnedBy(this).Append(
            leaving.Node.ScaleXTo(NarrowScale, SlideSeconds),
            leaving.FadeTo(0f, FadeSeconds),
            coming.Node.ScaleXTo(1f, SlideSeconds),
            coming.FadeTo(1f, FadeSeconds));
        (imageCurrentSelected, imageOtherSelected) = (coming, leaving);
    }

    private void SlideTabs()
    {
        foreach (var button in bottomButtons)
        {
            button.Node.ResizeTo(SizeOf(button), SlideSeconds).OwnedBy(this);
            button.Node.MoveAnchoredXTo(CentreOf(button), SlideSeconds).OwnedBy(this);
        }
    }

    /// <summary>
    /// Depends on payment as well as on the tab, so it is also refreshed after a purchase or a
    /// wallet reload.
    /// </summary>
    private void RefreshShopBubble() =>
        _shopBubble.Active = lastClickedButton.ButtonType == EButtonType.Shop && !IAPMgr.GetInstance().IsUserPayed();
}
