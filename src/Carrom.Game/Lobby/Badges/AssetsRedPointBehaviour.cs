/*
 * Sets its node's visibility afresh from the asset and striker managers and keeps no state of its
 * own. That happens once at start and again on either of two events, with the bound type choosing
 * which props count; None hides the node.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A dot that shows while a group of props holds something new, or a striker that can be levelled up.</summary>
public sealed class AssetsRedPointBehaviour : Component
{
    public enum EAssetType
    {
        None = 0,
        AvatarAndFrame = 1,
        StrikerAndPuck = 2,
    }

    [Bind]
    public EAssetType type { get; set; }

    public void OnAssetsUpdateConfig() => Node.Active = type switch
    {
        EAssetType.AvatarAndFrame => HasNew(PropTypes.Avatar) || HasNew(PropTypes.Frame),
        EAssetType.StrikerAndPuck =>
            HasNew(PropTypes.Puck) || HasNew(PropTypes.Striker) || UserStrikerAttributeMgr.GetInstance().CanAnyStrikerLevelup(),
        _ => false,
    };

    protected override void OnStart()
    {
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, OnAssetsUpdateConfig);
        this.Listen(E_ASSETS_ITEM_EXP_FRESH, OnAssetsUpdateConfig);
        // The events tell only of later changes, so the first state is worked out here.
        OnAssetsUpdateConfig();
    }

    private static bool HasNew(int propType) => AssetsMgr.GetInstance().ExistNewGetAssets(GlobalInfo.Instance.CurrentUserid, propType);
}
