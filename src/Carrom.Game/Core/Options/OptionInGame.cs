/*
 * Shows three preferences as toggles and stores each one as soon as it is clicked, so closing the
 * window has nothing to save or undo. OnStart reads them through OptionSwitches.Load, which takes
 * a missing preference as on. Leaving dismisses the window and goes on to LeaveConfirm under the
 * same parent.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Core;

/// <summary>The switches that matter during a match, and the way out of it.</summary>
public sealed class OptionInGame : BombWinBase
{
    [Bind] private Toggle toggleSound = null!;
    [Bind] private Toggle toggleVibration = null!;
    [Bind] private Toggle toggleGuide = null!;

    /// <summary>The node that the window was opened under.</summary>
    public Node? parent { get; private set; }

    /// <summary>
    /// The parent is set once Dialogs.Open returns, so code that runs inside that call still sees
    /// null.
    /// </summary>
    public static void OpenOptionInGame(Node? parent) =>
        Dialogs.Open<OptionInGame>(ABPathConst.AB_GAMEBOARD, nameof(OptionInGame), parent).parent = parent;

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        OptionSwitches.Load(toggleSound, PlayerPrefKey.KEY_OPTION_GAME_SOUND);
        OptionSwitches.Load(toggleVibration, PlayerPrefKey.KEY_OPTION_GAME_VIBRATION);
        OptionSwitches.Load(toggleGuide, PlayerPrefKey.KEY_SUPPORT_BEST_SHOT_GUIDE);
    }

    private void OnToggleSoundClick() => OptionSwitches.StoreSound(toggleSound.IsOn);

    private void OnToggleVibrationClick() => PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_OPTION_GAME_VIBRATION, toggleVibration.IsOn);

    private void OnToggleGuideClick() => PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_SUPPORT_BEST_SHOT_GUIDE, toggleGuide.IsOn);

    private void OnLeaveClick() => Dismiss(() => LeaveConfirm.OpenLeaveConfirm(parent));
}
