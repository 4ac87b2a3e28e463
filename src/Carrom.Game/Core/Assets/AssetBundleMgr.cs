namespace Carrom.Game.Core;

/// <summary>Loads the package's encrypted bundles and keeps each until it is unloaded.</summary>
/// <remarks>The bundles are the package's open ones, so a picture that code and a template both use is decoded once.</remarks>
public sealed class AssetBundleMgr
{
    private readonly ContentPackage _package = ContentPackage.Current;

    private AssetBundleMgr() => LoadAssetBundle(ABPathConst.AB_COMMON);

    public static AssetBundleMgr Instance => GameLoop.Current.Shared<AssetBundleMgr>();

    /// <summary>An asset of a bundle, which is loaded if need be.</summary>
    public static T Load<T>([ContentName(ContentKind.Bundle)] string path, [ContentName(ContentKind.Asset, BundleFrom = nameof(path))] string name)
        where T : Asset => Instance.LoadAssetBundle(path).Load<T>(name);

    /// <summary>A fresh record read from a JSON table of a bundle.</summary>
    public static T LoadTable<T>([ContentName(ContentKind.Bundle)] string path, [ContentName(ContentKind.TextAsset, BundleFrom = nameof(path))] string name) =>
        Load<TextAsset>(path, name).Text.FromJson<T>() ?? throw new ContentException($"The table \"{name}\" is empty.");

    /// <exception cref="FileNotFoundException">The package has no such bundle.</exception>
    public AssetBundle LoadAssetBundle([ContentName(ContentKind.Bundle)] string path) => _package.Open(path);

    /// <summary>Reads, decrypts and builds a bundle off the main thread.</summary>
    public async Task<AssetBundle> LoadAssetBundleAsync([ContentName(ContentKind.Bundle)] string path)
    {
        if (!_package.IsOpen(path))
        {
            byte[] encrypted = await LoadBytesAsync(path);
            var package = _package;
            var bundle = await Background.Run(() => AssetBundle.FromBytes(package.Decrypt(encrypted)));
            _package.Adopt(path, bundle);
        }

        return _package.Open(path);
    }

    // The worker is handed the package, never the manager, which belongs to the game's thread.
    public Task<byte[]> LoadBytesAsync(string path)
    {
        var package = _package;
        return Background.Run(() => package.ReadBytes(path));
    }

    /// <summary>Decrypts the file of a bundle; all bundles share one key, whatever their path.</summary>
    public byte[] DecryptBytes(string path, byte[] bytes) => _package.Decrypt(bytes);

    /// <summary>Lets go of a bundle and its assets. Those still in use keep working, and a later load reads the file anew.</summary>
    public void UnLoadAssetBundle([ContentName(ContentKind.Bundle)] string path) => _package.Close(path);
}
