/*
 * Builds tweens of colour, alpha and fill by handing ValueTween.Between the object, a getter and
 * setter for one property, the end value and a blend.
 */
namespace Carrom.Engine;

/// <summary>Tweens of how things are drawn.</summary>
public static class GraphicTweens
{
    public static ValueTween ColorTo(this Graphic graphic, Color end, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(graphic, () => graphic.Color, value => graphic.Color = value, end, Color.Lerp, seconds, ease);

    /// <summary>
    /// float.Lerp does not clamp its share: at 1.1, which an overshooting ease such as OutBack can
    /// reach, a fade from 0 to 1 gives 1.1.
    /// </summary>
    public static ValueTween FadeTo(this Graphic graphic, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, float.Lerp, seconds, ease);

    public static ValueTween FadeTo(this Group group, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(group, () => group.Alpha, value => group.Alpha = value, alpha, float.Lerp, seconds, ease);

    public static ValueTween FillTo(this Image image, float amount, float seconds, Ease ease = Ease.OutQuad) =>
        ValueTween.Between(image, () => image.FillAmount, value => image.FillAmount = value, amount, float.Lerp, seconds, ease);
}
