using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Finds the pictures of the catalogue's props. A picture that is missing is null.</summary>
public static class PropPictures
{
    private const string ThumbnailSuffix = "_thumbnail";

    public static Sprite? Named([ContentName(ContentKind.Sprite, Bundle = ABPathConst.AB_HOTASSET)] string name) => AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_HOTASSET).TryLoad<Sprite>(name);

    /// <summary>A prop as an award: strikers and piece sets by their thumbnails, boards at full size.</summary>
    public static Sprite? Of(PropInfo prop) => prop.Type == PropTypes.Board ? Named(prop.Image) : ThumbnailOf(prop);

    /// <summary>A prop on a card: strikers, piece sets and boards by their thumbnails.</summary>
    public static Sprite? ThumbnailOf(PropInfo prop) =>
        Named(PropTypes.Equipment.Contains(prop.Type) ? prop.Image + ThumbnailSuffix : prop.Image);

    /// <summary>The light that turns behind a striker.</summary>
    public static Sprite Halo() =>
        AssetBundleMgr.Load<Sprite>(ABPathConst.AB_USERASSET, AssetsMgr.GetInstance().GetStrikerLevelHaloImageName(0));
}
