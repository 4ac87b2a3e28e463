using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>The "new" sign on the tab of one type of prop.</summary>
public sealed class AssetsTabNewSignBehaviour : Component
{
    [Bind]
    public int assetTypeEnum { get; set; } = PropTypes.Avatar;

    public void OnAssetsUpdateConfig() =>
        Node.Active = AssetsMgr.GetInstance().ExistNewGetAssets(GlobalInfo.Instance.CurrentUserid, assetTypeEnum);

    protected override void OnStart()
    {
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, OnAssetsUpdateConfig);
        OnAssetsUpdateConfig();
    }
}
