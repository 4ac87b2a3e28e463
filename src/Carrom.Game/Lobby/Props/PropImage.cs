using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>An image that is set by prop id, and hides while the catalogue does not know the id.</summary>
public sealed class PropImage : BxBehaviour
{
    [Child(".")] private Image _image = null!;

    public void SetPropImage(int porpId) => Show(porpId, PropPictures.Of);

    /// <summary>Shows the prop's second picture.</summary>
    public void SetPropImage2(int porpId) => Show(porpId, static prop => PropPictures.Named(prop.Image2));

    private void Show(int propId, Func<PropInfo, Sprite?> pictureOf)
    {
        var prop = AssetsMgr.GetInstance().GetUserAssetById(propId);
        if (prop is not null)
        {
            _image.Sprite = pictureOf(prop);
        }

        Node.Active = prop is not null;
    }
}
