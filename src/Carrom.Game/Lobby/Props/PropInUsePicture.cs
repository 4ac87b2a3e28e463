using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A picture that follows the prop of one type that the player has in use.</summary>
public abstract class PropInUsePicture(int type, string fallbackPicture) : Component
{
    protected virtual Image Picture => Node.Get<Image>();

    protected virtual PropInfo? Prop => AssetsMgr.GetInstance().GetActiveAssetByType(type);

    public virtual void UpdateAvatar() => Picture.Sprite = Prop is { } prop ? PropPictures.Of(prop) : PropPictures.Named(fallbackPicture);

    protected override void OnCreate() => UpdateAvatar();

    protected override void OnStart()
    {
        this.Listen(E_ASSETSMGR_EVENT_GET_CONFIG, UpdateAvatar);
        this.Listen(E_ASSETSMGR_EVENT_UPDATE_CONFIG, UpdateAvatar);
        UpdateAvatar();
    }
}
