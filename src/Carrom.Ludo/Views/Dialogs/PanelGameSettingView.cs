/*
 * Fills the controls from the stored preferences on opening and writes changes back at different
 * times. A toggle is stored as soon as it changes, whereas the slider only switches the labels
 * until CloseDialog stores it and sets the walking speed from it.
 */
namespace Carrom.Ludo.Views;

/// <summary>The settings within a game: sound, how the die is rolled and, except against the computer, the tokens' speed.</summary>
public sealed class PanelGameSettingView : TemplatePanel
{
    private const float UnsetSpeedSlider = 0.5f;

    [Child("content/toggleSound")] private Toggle _sound = null!;
    [Child("content/toggleShake")] private Toggle _shake = null!;
    [Child("content/rolling/toggleFlingDice")] private Toggle _fling = null!;
    [Child("content/rolling/toggleInstanceDice")] private Toggle _instant = null!;
    [Child("content/sliderChessmanSpeed")] private Slider _speed = null!;
    [Bind] private Node[] _speedLabels = [];

    private GameMode _gameMode;

    public override Task CloseDialog(Action? closeAction = null)
    {
        // The speed is stored and applied in a local game only.
        if (_gameMode == GameMode.Local)
        {
            SubGamePlayerPrefsHelper.SetFloat(LudoPrefKey.WalkSpeedSlider, _speed.Value);
            Define.CHESSMAN_WALK_SPEED = Define.GetChessmanWalkSpeed(_speed.Value);
        }

        return base.CloseDialog(closeAction);
    }

    protected override void initUI(object? value)
    {
        // The opener must pass a GameMode; null or another type throws here.
        _gameMode = (GameMode)value!;
        _sound.IsOn = KeyPlayerPref.IsOn(KeyPlayerPref.SOUND);
        _shake.IsOn = KeyPlayerPref.IsOn(KeyPlayerPref.VIBRATION);
        (KeyPlayerPref.IsOn(KeyPlayerPref.FLING_DICE_ROLLING) ? _fling : _instant).IsOn = true;
        // Set before OnSpeedChanged runs below, because that reads this flag to decide whether a
        // label may show.
        _speed.Node.Active = _gameMode != GameMode.Computer;
        float stored = SubGamePlayerPrefsHelper.GetFloat(LudoPrefKey.WalkSpeedSlider);
        // A stored value of 0 or less counts as unset and puts the slider at 0.5.
        _speed.SetSilently(stored > 0f ? stored : UnsetSpeedSlider);
        OnSpeedChanged(_speed.Value);
    }

    private void OnSoundChanged(bool isOn) => KeyPlayerPref.Switch(KeyPlayerPref.SOUND, isOn);

    private void OnFlingChanged(bool isOn) => KeyPlayerPref.Switch(KeyPlayerPref.FLING_DICE_ROLLING, isOn);

    private void OnShakeChanged(bool isOn)
    {
        KeyPlayerPref.Switch(KeyPlayerPref.VIBRATION, isOn);
        // Keeps the value in memory in step with the stored preference.
        Define.VIBRATION_STATE = isOn ? 1 : 0;
    }

    private void OnSpeedChanged(float slider)
    {
        foreach (var (index, label) in _speedLabels.Index())
        {
            // Speeds count from 1 and labels from 0, so speed 2 shows label 1; with the slider
            // hidden, no label shows.
            label.Active = _speed.Node.Active && index == Define.GetChessmanWalkSpeed(slider) - 1;
        }
    }
}
