namespace Carrom.Game.Match;

/// <summary>A slider that moves the striker along a baseline, and is half faded while it may not be used.</summary>
public abstract class SliderBar : Component
{
    private const float FadeSeconds = 0.5f;
    private const float DisabledAlpha = 0.5f;

    private Tween? _fade;

    [Child(".")] public Slider slider { get; private set; } = null!;
    [Child("Background")] public Image sliderBg { get; private set; } = null!;

    /// <summary>The picture of the striker on the handle.</summary>
    [Child("Handle Slide Area/Handle/Striker")] public Image sliderHandlerStriker { get; private set; } = null!;

    public virtual void EnableSlider() => SetUsable(true, fades: false);

    public virtual void DisableSlider() => SetUsable(false, fades: false);

    public void EnableSliderWithAnimation() => SetUsable(true, fades: true);

    public virtual void DisableSliderWithAnimation() => SetUsable(false, fades: true);

    public void SetHandleSprite(Sprite sprite) => sliderHandlerStriker.Sprite = sprite;

    /// <summary>Moves the handle to where the striker stands, if it is this seat's turn; the striker itself stays put.</summary>
    public void CorrectPosition(StrikerPuck strikerPuck, EShootNo chairNo, EShootNo currentNo)
    {
        if (chairNo == currentNo)
        {
            slider.SetSilently(IsMirrored(chairNo) ? 1f - strikerPuck.BaselineFraction : strikerPuck.BaselineFraction);
        }
    }

    protected virtual bool IsMirrored(EShootNo chairNo) => false;

    private void SetUsable(bool usable, bool fades)
    {
        var color = Color.White.WithAlpha(usable ? 1f : DisabledAlpha);
        slider.Interactable = usable;
        _fade?.Kill();
        if (fades)
        {
            _fade = Tween.Sequence().OwnedBy(this)
                .Append(sliderBg.ColorTo(color, FadeSeconds), sliderHandlerStriker.ColorTo(color, FadeSeconds));
        }
        else
        {
            sliderBg.Color = sliderHandlerStriker.Color = color;
        }
    }
}
