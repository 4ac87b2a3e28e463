namespace Carrom.Ludo.Core;

/// <summary>Loads the common assets once Ludo's services run, and opens the home scene.</summary>
public sealed class LoadingScene : Component
{
    public const string HomeSceneName = "HomeScene";

    public void OnPersistentInit() => StartRoutine(OpenHome());

    // Building the home scene is a frame's work of its own.
    private static IEnumerable<Yield> OpenHome()
    {
        var assets = AssetCacheManager.GetInstance();
        assets.PreloadCommonAsset();
        assets.LoadListDictionayJson();
        yield return Yield.NextFrame;
        Scene.Load(assets.GetTemplate(HomeSceneName));
    }

    protected override void OnCreate() => this.Listen(E_PERSISTENT_INIT, OnPersistentInit);
}
