/*
 * Creates a picture from the common template and fills it through a chain of overloads: an id is
 * looked up as a prop, a prop is turned into a sprite, and the sprite is drawn or, when null,
 * hidden.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A picture that is shown from a prop, a prop id or a sprite.</summary>
public sealed class PropImageBehaviour : Component
{
    [Child("Image")]
    public Image CurrImage { get; private set; } = null!;

    public PropImageSettings Settings
    {
        get;
        private set
        {
            // The property's initializer sets the backing field without running this setter, so
            // CurrImage is first touched when Load assigns the settings to the finished instance.
            field = value;
            if (value.SizeDelta != Vector2.Zero)
            {
                CurrImage.Node.Size = value.SizeDelta;
            }
        }
    } = PropImageSettings.Default;

    public static PropImageBehaviour Load(Node parent, PropImageSettings? propImageSettings = null)
    {
        var picture = AssetBundleMgr.Load<Template>(ABPathConst.AB_COMMON, "PropImage").Instantiate<PropImageBehaviour>(parent);
        picture.Settings = propImageSettings ?? PropImageSettings.Default;
        return picture;
    }

    public void Show(int propId, Action<Sprite?>? onShowComplete = null) =>
        Show(AssetsMgr.GetInstance().GetUserAssetById(propId), onShowComplete);

    public void Show(PropInfo? propertyInfo, Action<Sprite?>? onShowComplete = null)
    {
        if (propertyInfo is null)
        {
            Hide();
            return;
        }

        var sprite = PropPictures.Of(propertyInfo);
        Show(sprite);
        // Runs only for a known prop, and receives null when that prop's picture is missing.
        onShowComplete?.Invoke(sprite);
    }

    public void Show(Sprite? sprite)
    {
        // A null sprite hides the image but leaves the last one assigned, so GetSprite can still
        // return the earlier picture.
        CurrImage.Sprite = sprite ?? CurrImage.Sprite;
        CurrImage.Node.Active = sprite is not null;
    }

    public void Hide() => CurrImage.Node.Active = false;

    public Sprite? GetSprite() => CurrImage.Sprite;
}
