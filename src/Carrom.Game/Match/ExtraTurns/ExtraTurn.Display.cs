/*
 * Animates the tip and the settings panel through a shared pair of sequences, PopIn and PopOut.
 * The tip and the panel each keep their own running sequence, which is killed before the next
 * starts so that two never drive the same node. The panel's toggle writes the flag that Available
 * reads, and its numbers come from the allowance.
 */
namespace Carrom.Game.Match;

// The bubble beside the button, and the panel that switches the offer off.
public sealed partial class ExtraTurn
{
    private const float StepSeconds = 0.25f;
    private const float TuckedScale = 0.25f;
    private const float TipOvershootScale = 1.2f;
    private const float PanelOvershootScale = 1.1f;

    private static readonly Vector2 TipOvershootOffset = new(-20, -5);
    private static readonly Vector2 TipShownOffset = new(-15, -3);

    [Child("Button/Tip")] private Group _tipCanvasGroup = null!;
    [Child("SettingPanel")] private Group _settingPanelCanvasGroup = null!;
    [Child("SettingPanel/Toggle")] private Toggle _onOffToggle = null!;
    [Child("SettingPanel/Stat/ThisGameNumText")] private Label _thisGameNumText = null!;
    [Child("SettingPanel/Stat/RemainingNumText")] private Label _remainingNumText = null!;
    private Sequence? _inOutSequence;
    private Sequence? _settingPanelSequence;
    private Vector2 _tipHome;

    private Node Tip => _tipCanvasGroup.Node;

    private void ShowTip(Action then)
    {
        _inOutSequence?.Kill();
        // A killed sequence can leave the tip part of the way, so it starts again from the home
        // that OnCreate recorded.
        Tip.LocalPosition = _tipHome;
        _inOutSequence = PopIn(_tipCanvasGroup, TipOvershootScale)
            .Insert(0, Tip.MoveTo(_tipHome + TipOvershootOffset, StepSeconds, Ease.Linear))
            .Insert(StepSeconds, Tip.MoveTo(_tipHome + TipShownOffset, StepSeconds, Ease.Linear))
            .AppendCallback(then);
    }

    private void HideTip()
    {
        _inOutSequence?.Kill();
        _inOutSequence = PopOut(_tipCanvasGroup).Insert(0, Tip.MoveTo(_tipHome, StepSeconds, Ease.Linear));
    }

    private void ShowSettingPanel()
    {
        LogEvent("SettingPanel_Show");
        RefreshNum();
        _settingPanelSequence?.Kill();
        _settingPanelSequence = PopIn(_settingPanelCanvasGroup, PanelOvershootScale);
    }

    private void OnSettingPanelCloseButtonClick()
    {
        ButtonClickAudio.Instance.Play();
        _settingPanelSequence?.Kill();
        _settingPanelSequence = PopOut(_settingPanelCanvasGroup);
    }

    private void OnOnOffToggleValueChanged(bool isOn)
    {
        LogEvent(isOn ? "SettingPanel_On" : "SettingPanel_Off");
        // Affects later calls of Available; an offer already on show keeps running.
        _enableExtraTurn = isOn;
    }

    /// <summary>
    /// Shows the counts as they stand; the reset for a new day happens in the allowance's
    /// GetNextMode, not here.
    /// </summary>
    private void RefreshNum()
    {
        _thisGameNumText.Text = $"{_allowance.LeftInMatch}";
        _remainingNumText.Text = $"{_allowance.LeftInPlan}";
    }

    private Sequence PopIn(Group group, float overshoot)
    {
        group.Node.Active = true;
        group.Node.SetScale(TuckedScale);
        group.Alpha = 0;
        // The tip, for example, grows from 0.25 to 1.2 in the first 0.25 seconds while it fades
        // in, then settles at 1 by 0.5 seconds.
        return Tween.Sequence().OwnedBy(this)
            .Append(group.Node.ScaleTo(overshoot, StepSeconds, Ease.Linear), group.FadeTo(1, StepSeconds, Ease.Linear))
            .Append(group.Node.ScaleTo(1, StepSeconds, Ease.Linear));
    }

    private Sequence PopOut(Group group) => Tween.Sequence().OwnedBy(this)
        .Append(group.Node.ScaleTo(TuckedScale, StepSeconds, Ease.Linear), group.FadeTo(0, StepSeconds, Ease.Linear))
        .AppendCallback(() => group.Node.Active = false);
}
