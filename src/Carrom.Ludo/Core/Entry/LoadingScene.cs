namespace Carrom.Ludo.Core;

/// <summary>Loads the common assets once Ludo's services run, and opens the home scene.</summary>
public sealed class LoadingScene : Component
{
    public const string HomeSceneName = "HomeScene";

    public void OnPersistentInit()
    {
        var assets = AssetCacheManager.GetInstance();
        assets.PreloadCommonAsset();
        assets.LoadListDictionayJson();
        Scene.Load(assets.GetTemplate(HomeSceneName));
    }

    protected override void OnCreate() => this.Listen(E_PERSISTENT_INIT, OnPersistentInit);
}
