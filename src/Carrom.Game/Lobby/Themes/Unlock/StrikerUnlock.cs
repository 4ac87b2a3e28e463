/*
 * Adds a quality name and an attribute level to the unlock dialog; paying, trying and closing are
 * inherited, and so is the slot that allows one unlock dialog at a time.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Offers a locked striker, showing its quality and attributes.</summary>
public sealed class StrikerUnlock : AssetsUnlock
{
    [Child("Canvas/wincontent/StrikerLevelBig")] private StrikerLevelBigBehaviour strikerLevel = null!;
    [Child("Canvas/wincontent/TextQuality")] private Label textQuality = null!;

    /// <inheritdoc cref="AssetsUnlock.Open"/>
    public static new void Open(Node? parent, int propId)
    {
        // False means that an unlock dialog was already open, so no pop-up is logged.
        if (TryOpen(nameof(StrikerUnlock), parent, propId))
        {
            LogEventHelper.LogEvent("StrikerUnlockPopup");
        }
    }

    protected override void InitializeUI(PropInfo prop)
    {
        base.InitializeUI(prop);
        textQuality.Text = PropertyAdditionalConfigMgr.GetInstance().GetPropQualityName(prop.Quality);
        strikerLevel.SetLevel(UserStrikerAttributeMgr.GetInstance().GetOrDefault(prop.Id));
    }
}
