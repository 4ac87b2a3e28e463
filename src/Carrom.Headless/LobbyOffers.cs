using Carrom.Game.Core;
using Carrom.Game.Progression;

namespace Carrom.Headless;

/// <summary>The dialogs that the lobby opens unasked, which a player who is after something else just closes.</summary>
internal static class LobbyOffers
{
    public static void CloseOneCovering(Node target)
    {
        if (HitTest.At(HeadlessGame.PointOf(target))?.TryGetInParents<EffectWinBase>() is { } cover
            && cover is FirstPayPopupBehaviour or AutoBackupConfirmPopup
            && !target.IsUnder(cover.Node))
        {
            cover.OnCloseClick();
        }
    }
}
