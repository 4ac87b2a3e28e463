/*
 * Opens the Lucky7 rules from the game's own asset bundle and dismisses them without a follow-up
 * action.
 */
namespace Carrom.Game.Modes;

/// <summary>The window with Lucky7's rules.</summary>
public sealed class Lucky7RulePopWin : EffectWinBase
{
    public static void Open(Node? popParent) =>
        Dialogs.OpenOnce<Lucky7RulePopWin>(ABPathConst.AB_LUCKY7, nameof(Lucky7RulePopWin), popParent);

    public override void OnCloseClick() => Dismiss();
}
