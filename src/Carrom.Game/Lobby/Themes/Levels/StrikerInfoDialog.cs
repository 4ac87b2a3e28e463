/*
 * Opens the StrikerInfo dialog from the user asset bundle under the given parent, and dismisses it
 * on close.
 */
namespace Carrom.Game.Lobby;

/// <summary>Explains a striker's attributes and levels.</summary>
public sealed class StrikerInfoDialog : EffectWinBase
{
    public static void Open(Node? parent) => Dialogs.Open<StrikerInfoDialog>(ABPathConst.AB_USERASSET, "StrikerInfo", parent);

    public override void OnCloseClick() => Dismiss();
}
