namespace Carrom.Game.Match;

/// <summary>A banner across the board whose two layers rush in from either side, show their content for a while and rush out.</summary>
public abstract class SlidingBanner : AnonymityTweenBehaviour
{
    private const float SlideSeconds = 0.2f;
    private const float ShakeStrength = 5f;
    private const float ShakeSeconds = 0.5f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    [Bind] protected Node image1 = null!;
    [Bind] protected Node image2 = null!;

    /// <summary>The content, which shakes when the layers meet.</summary>
    [Bind] protected Node shake = null!;

    private Tween? _slide;
    private Tween? _hideTween;

    public void HideTip()
    {
        image2.Active = true;
        HideContent();
        Slide(Utility.DESIGN_WIDTH, () =>
        {
            ShowEnd();
            Node.Active = false;
        });
    }

    /// <summary>Starts over, whatever the banner was doing.</summary>
    protected void SlideIn(float secondsShown)
    {
        image1.LocalPosition = image1.LocalPosition with { X = -Utility.DESIGN_WIDTH };
        image2.LocalPosition = image2.LocalPosition with { X = Utility.DESIGN_WIDTH };
        image1.Active = image2.Active = true;
        Slide(0f, () =>
        {
            ShowContent();
            // A shake that was cut short by the next one would leave the content off its place.
            shake.CompleteTweens();
            Track(shake.Shake(ShakeStrength, ShakeSeconds, ShakeVibrato, ShakeRandomness));
            _hideTween = Track(Tween.Delay(secondsShown, HideTip));
        });
    }

    /// <summary>The layers have met.</summary>
    protected virtual void ShowContent() { }

    protected virtual void HideContent() { }

    /// <summary>The layers have left the screen.</summary>
    protected virtual void ShowEnd() { }

    private void Slide(float apart, Action arrived)
    {
        _hideTween?.Kill();
        _slide?.Kill();
        _slide = Track(Tween.Sequence()
            .Append(image1.MoveXTo(-apart, SlideSeconds), image2.MoveXTo(apart, SlideSeconds))
            .AppendCallback(arrived));
    }
}
