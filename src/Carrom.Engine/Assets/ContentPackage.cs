namespace Carrom.Engine;

/// <summary>The folder of packed content that ships with the game, with an index of which bundle holds what.</summary>
public sealed class ContentPackage(string folder, string key)
{
    /// <summary>One line for each asset: its kind, name and bundle, separated by tabs.</summary>
    public const string IndexFile = "index.tsv";

    /// <summary>The bundle that wins when several hold an asset of the same name.</summary>
    public const string SharedBundleSetting = "content.sharedBundle";

    private readonly Dictionary<string, AssetBundle> _opened = [];

    public static ContentPackage Current => GameLoop.Current.Host.Package ?? throw new InvalidOperationException("The host has no content.");

    public IEnumerable<string> BundlePaths => Index.SelectMany(bundles => bundles).Distinct();

    private ILookup<(string Kind, string Name), string> Index =>
        field ??= File.ReadLines(Path.Combine(folder, IndexFile))
            .Select(line => line.Split('\t'))
            .ToLookup(cells => (cells[0], cells[1]), cells => cells[2]);

    /// <summary>The paths of the bundles that hold an asset of that kind and name.</summary>
    public IEnumerable<string> BundlesHolding<T>(string name)
        where T : Asset => Index[(typeof(T).Name, name)];

    public bool Contains(string path) =>
        Path.GetFullPath(path, Path.GetFullPath(folder)) is var full
        && full.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        && File.Exists(full);

    /// <summary>The stored bytes of a file of the package; a bundle's are encrypted.</summary>
    /// <exception cref="FileNotFoundException">The package has no such file.</exception>
    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPathOf(path));

    public byte[] Decrypt(byte[] bundleFile) => BundleCipher.Decrypt(bundleFile, key);

    public bool IsOpen(string path) => _opened.ContainsKey(path);

    /// <summary>A bundle, which is read once and then stays open until it is closed.</summary>
    public AssetBundle Open([ContentName(ContentKind.Bundle)] string path)
    {
        if (!IsOpen(path))
        {
            Adopt(path, AssetBundle.FromBytes(BundleCipher.DecryptFile(FullPathOf(path), key)));
        }

        return _opened[path];
    }

    /// <summary>Takes a bundle that was read elsewhere as the open one of its path, unless there is one already.</summary>
    public void Adopt(string path, AssetBundle? bundle) =>
        _opened.TryAdd(path, bundle ?? throw new ContentException($"\"{path}\" is not a bundle."));

    public void Close(string path)
    {
        if (_opened.Remove(path, out var bundle))
        {
            bundle.Unload();
        }
    }

    /// <summary>Finds an asset by its name alone, or as "bundle:name".</summary>
    public T Resolve<T>([ContentName(ContentKind.Asset)] string reference)
        where T : Asset => (T)Resolve(typeof(T), reference);

    /// <inheritdoc cref="Resolve{T}"/>
    public Asset Resolve(Type kind, string reference)
    {
        var (bundle, name) = reference.Split(':', 2) is [var path, var rest] ? (path, rest) : (HomeOf(kind, reference), reference);
        return (bundle is null ? null : Open(bundle).TryLoad(kind, name)) ?? throw new ContentException($"There is no {kind.Name} \"{reference}\".");
    }

    private string FullPathOf(string path) =>
        Contains(path) ? Path.Combine(folder, path) : throw new FileNotFoundException($"The package has no \"{path}\".", path);

    private string? HomeOf(Type kind, string name)
    {
        string[] homes = [.. Index[(kind.Name, name)]];
        return homes.Length <= 1
            ? homes.FirstOrDefault()
            : Array.Find(homes, home => home == Settings.Text(SharedBundleSetting))
                ?? throw new ContentException($"The {kind.Name} \"{name}\" is in {string.Join(" and ", homes)}; write \"{homes[0]}:{name}\".");
    }
}
