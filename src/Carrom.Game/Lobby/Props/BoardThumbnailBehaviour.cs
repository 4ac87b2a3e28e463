/*
 * Replaces the base class's lookup by type with the board whose id is BoardUsing; table1 is the
 * fallback.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the board in use.</summary>
public sealed class BoardThumbnailBehaviour() : PropInUsePicture(PropTypes.Board, "table1")
{
    protected override PropInfo? Prop => AssetsMgr.GetInstance().GetUserAssetById(UserAssetMgr.GetInstance().BoardUsing);
}
