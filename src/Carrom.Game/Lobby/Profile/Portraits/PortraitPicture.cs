using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>An image of a given avatar or frame.</summary>
public abstract class PortraitPicture : Component
{
    [Child(".")] private Image image = null!;

    /// <summary>An unknown prop shows the fallback; a picture that is missing changes nothing.</summary>
    protected void Show(int propId, string fallbackPicture) =>
        image.Sprite = PropPictures.Named(AssetsMgr.GetInstance().GetUserAssetById(propId)?.Image ?? fallbackPicture) ?? image.Sprite;
}
