/*
 * Draws an experience bar and plays its glow, level pop and sounds, but knows nothing of the rules
 * of levelling. Its caller sets the numbers, starts an animation and goes on in the action passed
 * along, which runs when the animation ends. The tweens belong to this component, so
 * StopAnimations can end them together.
 */
namespace Carrom.Game.Lobby;

/// <summary>The look and the sounds of an experience bar.</summary>
public sealed class PropLvProgressBar : BxBehaviour
{
    private const float GlowSeconds = 0.333f;
    private const float PopStepSeconds = 0.166f;
    private const float PopSmall = 0.5f;
    private const float PopLarge = 1.1f;

    [Child("BgImage/_ProgressImage")] private Image _progressImage = null!;
    [Child("BgImage/_ProgressGlowImage")] private Image _progressGlowImage = null!;
    [Child("BgImage/_ProgressTMP")] private Label _progressTMP = null!;
    [Child("BgImage/_LevelImage/_LevelTMP")] private Label _levelTMP = null!;
    [Child("_ExpAudioSource")] private SoundSource _expAudioSource = null!;
    [Child("_UpAudioSource")] private SoundSource _upAudioSource = null!;

    /// <summary>
    /// The cast keeps the division from being cut to a whole number: 30 of 120 fills 0.25 of the
    /// bar.
    /// </summary>
    public void SetLvProgress(int lv, int currNextLvExp, int nextLvExp) =>
        Show(lv, (float)currNextLvExp / nextLvExp, "{0}/{1}".With(currNextLvExp, nextLvExp));

    public void SetMax(int lv) => Show(lv, 1f, "max");

    public void PlayGlowAnimation(Action onCompleteAction)
    {
        // The last glow left the image transparent, so it is made opaque again before it fades.
        _progressGlowImage.Color = Color.White;
        _progressGlowImage.FadeTo(0f, GlowSeconds).OwnedBy(this).OnComplete(onCompleteAction);
    }

    public void PlayLevelUpgradeAnimation(int newLv, Action onCompleteAction) => Tween.Sequence().OwnedBy(this)
        .Append(_levelTMP.Node.ScaleTo(PopSmall, PopStepSeconds))
        .AppendCallback(() => ShowLevel(newLv))
        .Append(_levelTMP.Node.ScaleTo(PopLarge, PopStepSeconds))
        .Append(_levelTMP.Node.ScaleTo(1f, PopStepSeconds))
        .AppendCallback(onCompleteAction);

    public void PlayExpAudio() => _expAudioSource.Play();

    public void PlayUpAudio() => _upAudioSource.Play();

    /// <summary>Ends the glow and the level's pop, without their actions.</summary>
    public void StopAnimations()
    {
        this.KillTweens();
        // A killed tween leaves its target where it stood, so the glow and the scale are put back
        // by hand.
        _progressGlowImage.Alpha = 0f;
        _levelTMP.Node.SetScale(1f);
    }

    private void Show(int lv, float fill, string text)
    {
        ShowLevel(lv);
        (_progressImage.FillAmount, _progressTMP.Text) = (fill, text);
    }

    private void ShowLevel(int lv) => _levelTMP.Text = "{0}".With(lv);
}
