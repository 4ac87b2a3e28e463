namespace Carrom.Game.Modes;

/// <summary>The root of the Lucky7 scene, which holds the game's bundle for as long as it lives.</summary>
public sealed class Lucky7Scene : Component
{
    private AssetBundle _bundle = null!;

    protected override void OnCreate() => _bundle = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_LUCKY7);

    protected override void OnStart() => _bundle.Load<Template>("Lucky7").Instantiate(Node);

    protected override void OnDestroy() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_LUCKY7);
}
