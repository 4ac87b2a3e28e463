namespace Carrom.Ludo.Core;

/// <summary>Hands out Ludo's templates, sprites and tables by name, and holds them until Ludo is left.</summary>
public sealed class AssetCacheManager
{
    private static readonly PerGame<AssetCacheManager?> Current = new();

    private readonly Dictionary<(Type Kind, string Name), Asset> _held = [];

    public static AssetCacheManager GetInstance() => Current.Value ??= new AssetCacheManager();

    public static void DestoryInstance() => Current.Value = null;

    public Template GetTemplate([ContentName(ContentKind.Template)] string name) => Get<Template>(name);

    public Sprite GetSprite([ContentName(ContentKind.Sprite)] string name) => Get<Sprite>(name);

    public string GetCfgContent([ContentName(ContentKind.TextAsset)] string fileName) => Get<TextAsset>(fileName).Text;

    public void PreloadCommonAsset()
    {
        foreach (string path in (string[])[LudoBundles.Sprites, LudoBundles.Assets])
        {
            Preload<Sprite>(path);
            Preload<ClipSet>(path);
            Preload<Template>(path);
        }
    }

    /// <summary>Opens the bundle of tables through its first one; the others are read when they are asked for.</summary>
    public void LoadListDictionayJson() => Get<TextAsset>(LudoBundles.Open(LudoBundles.Config).Names<TextAsset>().First());

    private void Preload<T>(string path)
        where T : Asset
    {
        foreach (string name in LudoBundles.Open(path).Names<T>())
        {
            Get<T>(name);
        }
    }

    private T Get<T>(string name)
        where T : Asset
    {
        if (!_held.TryGetValue((typeof(T), name), out var asset))
        {
            _held[(typeof(T), name)] = asset = LudoBundles.Load<T>(name);
        }

        return (T)asset;
    }
}
