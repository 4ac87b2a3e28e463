namespace Carrom.Ludo.Core;

/// <summary>Ludo's bundles, in which an asset is found by its name alone.</summary>
public static class LudoBundles
{
    public const string Sprites = Prefix + "global_spriteatlas";
    public const string Assets = Prefix + "global_asset";
    public const string Config = Prefix + "game_config";
    public const string Sounds = Prefix + "sounds";

    private const string Prefix = "subgame_ludo_";

    public static AssetBundle Open([ContentName(ContentKind.Bundle)] string path) => ContentPackage.Current.Open(path);

    public static T? TryLoad<T>([ContentName(ContentKind.Asset)] string name)
        where T : Asset =>
        ContentPackage.Current.BundlesHolding<T>(name).FirstOrDefault(IsOurs) is { } path ? Open(path).Load<T>(name) : null;

    /// <summary>Ludo's own asset of that name, else the one that it shares with the host.</summary>
    public static T Load<T>([ContentName(ContentKind.Asset)] string name)
        where T : Asset => TryLoad<T>(name) ?? ContentPackage.Current.Resolve<T>(name);

    /// <summary>Lets go of all that was loaded; assets still in use keep working.</summary>
    public static void CloseAll()
    {
        foreach (string path in ContentPackage.Current.BundlePaths.Where(IsOurs))
        {
            ContentPackage.Current.Close(path);
        }
    }

    private static bool IsOurs(string path) => path.StartsWith(Prefix, StringComparison.Ordinal);
}
