/*
 * Places the player's slider in the gap below the board, shows the player's striker on it and runs
 * three looping hints: a glow, a ring and a pair of arrows. Each hint has its own tween field;
 * switching it on first kills the loop that may be running, and switching it off kills the loop
 * and hides the picture. The overridden methods that enable or disable the slider also put out the
 * glow, so a guide has to light it after calling them. The ring and the arrows are left alone by
 * them.
 */
namespace Carrom.Game.Match;

/// <summary>The slider of the device's player, below the board, with the hints that the guides switch on.</summary>
public sealed class MySliderBar : SliderBar
{
    private const float BlinkSeconds = 0.5f;
    private const float RingSeconds = 0.66f;
    private const float RingScale = 1.5f;
    private const float ArrowSeconds = 1f;
    private const float ArrowReach = 180f;

    [Bind] private Node option = null!;
    [Bind] private Node boardBottomEdge = null!;
    [Child("Handle Slide Area/Handle/WhiteRing")] private Image whiteRing = null!;
    [Child("Handle Slide Area/Handle/LeftArrow")] private Image leftArrow = null!;
    [Child("Handle Slide Area/Handle/RightArrow")] private Image rightArrow = null!;
    private Tween? _glowBlink;
    private Tween? _ringPulse;
    private Tween? _arrowRun;
    /// <summary>
    /// The right arrow's resting x, read in OnCreate before any run has moved the arrow.
    /// </summary>
    private float _arrowStart;

    /// <summary>The glow behind the handle.</summary>
    [Child("Handle Slide Area/Handle/Glow")] public Image sliderHandler { get; private set; } = null!;

    /// <summary>The hand of a guide, which stays level with the slider.</summary>
    [Bind] public Node finger { get; private set; } = null!;

    /// <summary>How far below the board the slider lies.</summary>
    public float AdjustabeY { get; private set; }

    public float SlideY() => Node.LocalPosition.Y;

    /// <summary>Puts the slider halfway between the board and the options button.</summary>
    public void AdjustSliderBarPosition()
    {
        // The edge is brought into the space of the slider's parent, while option gives its local
        // y as it is, so both have to be measured in the same space. With the edge at -400 and
        // option at -600, AdjustabeY is 100 and the slider goes to -500.
        float edge = Node.Parent!.ToLocal(boardBottomEdge.Position).Y;
        AdjustabeY = (edge - option.LocalPosition.Y) / 2f;
        Node.LocalPosition = Node.LocalPosition.WithY(edge - AdjustabeY);
        // Has to follow the move above, since SlideY reads the slider's new place.
        finger.LocalPosition = finger.LocalPosition.WithY(SlideY());
    }

    public void UpdateMySliderHandle() => SetHandleSprite(HotAssetGameModel.GetInstance().LoadMyStrikerSprite());

    public override void EnableSlider()
    {
        base.EnableSlider();
        DisableSliderHandleHalo();
    }

    public override void DisableSlider()
    {
        base.DisableSlider();
        DisableSliderHandleHalo();
    }

    public override void DisableSliderWithAnimation()
    {
        base.DisableSliderWithAnimation();
        DisableSliderHandleHalo();
    }

    public void EnableSliderHandleHalo()
    {
        _glowBlink?.Kill();
        // One round takes a second: half a second of waiting, then lit for half a second, then
        // dark again.
        _glowBlink = Tween.Sequence().OwnedBy(this)
            .AppendInterval(BlinkSeconds).AppendCallback(() => sliderHandler.Alpha = 1f)
            .AppendInterval(BlinkSeconds).AppendCallback(() => sliderHandler.Alpha = 0f)
            .Loops(Tween.Forever);
    }

    public void DisableSliderHandleHalo()
    {
        _glowBlink?.Kill();
        sliderHandler.Alpha = 0f;
    }

    public void EnableSliderWhiteRing()
    {
        _ringPulse?.Kill();
        whiteRing.Node.Active = true;
        // The ring grows as it fades: halfway it has scale 1.25 and alpha 0.5. It is invisible at
        // the end of a round, which hides the jump back to full size.
        _ringPulse = Tween.Value(0f, 1f, RingSeconds, progress =>
        {
            whiteRing.Node.SetScale(float.Lerp(1f, RingScale, progress));
            whiteRing.Alpha = 1f - progress;
        }).OwnedBy(this).Loops(Tween.Forever);
    }

    public void DisableSliderWhiteRing()
    {
        _ringPulse?.Kill();
        whiteRing.Node.Active = false;
    }

    public void EnableSliderArrow()
    {
        _arrowRun?.Kill();
        leftArrow.Node.Active = rightArrow.Node.Active = true;
        // Starts from the stored x and not from where the arrow is, because a killed run leaves it
        // anywhere on its way. The left arrow mirrors the right one around the handle.
        _arrowRun = Tween.Value(_arrowStart, ArrowReach, ArrowSeconds, x =>
        {
            leftArrow.Node.LocalPosition = new Vector2(-x, 0f);
            rightArrow.Node.LocalPosition = new Vector2(x, 0f);
        }).OwnedBy(this).Loops(Tween.Forever);
    }

    public void DisableSliderArrow()
    {
        _arrowRun?.Kill();
        leftArrow.Node.Active = rightArrow.Node.Active = false;
    }

    /// <summary>
    /// For seats other than No0 CorrectPosition turns the fraction round, so a striker at 0.3 of
    /// the baseline puts the handle at 0.7.
    /// </summary>
    protected override bool IsMirrored(EShootNo chairNo) => chairNo != EShootNo.No0;

    protected override void OnCreate() => _arrowStart = rightArrow.Node.LocalPosition.X;

    protected override void OnStart() => AdjustSliderBarPosition();
}
