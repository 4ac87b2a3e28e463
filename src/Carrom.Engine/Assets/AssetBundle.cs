/*
 * Indexes a bundle's packed entries by kind and name and builds assets from them on demand.
 * FromBytes walks the byte layout that ToBytes writes and hands the entries to the constructor.
 * TryLoad constructs an asset on its first request and returns that same instance until Unload;
 * the Load and Resolve forms rest on it and differ in what a missing asset leads to.
 */
using System.Reflection;

namespace Carrom.Engine;

/// <summary>A set of assets, found by kind and name and read on first use.</summary>
public sealed class AssetBundle
{
    private const uint Magic = 0x31424D43;

    private readonly OrderedDictionary<(string Kind, string Name), PackedAsset> _packed = [];
    private readonly Dictionary<(string Kind, string Name), Asset> _loaded = [];

    public AssetBundle(string path, IEnumerable<PackedAsset> assets)
    {
        Path = path;
        foreach (var asset in assets)
        {
            // Add throws ArgumentException on a second entry with the same kind and name, which
            // FromBytes turns into null.
            _packed.Add((asset.Kind, asset.Name), asset);
        }
    }

    public string Path { get; }

    public IEnumerable<PackedAsset> Contents => _packed.Values;

    /// <summary>Makes a bundle of decrypted bytes; null if they are not a bundle.</summary>
    public static AssetBundle? FromBytes(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            // The constructor runs through the lazy ReadAssets here, while the reader is open and
            // inside the try, so a cut-off entry also gives null.
            return reader.ReadUInt32() == Magic ? new AssetBundle(reader.ReadString(), ReadAssets(reader, bytes)) : null;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="FromBytes"/>
    public static Task<AssetBundle?> FromBytesAsync(byte[] bytes) => Background.Run(() => FromBytes(bytes));

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(Path);
        writer.Write(_packed.Count);
        foreach (var asset in Contents)
        {
            writer.Write(asset.Kind);
            writer.Write(asset.Name);
            writer.Write(asset.Bytes.Length);
            writer.Write(asset.Bytes.Span);
        }

        return stream.ToArray();
    }

    public IEnumerable<string> Names<T>()
        where T : Asset => Contents.Where(asset => asset.Kind == typeof(T).Name).Select(asset => asset.Name);

    public T? TryLoad<T>([ContentName(ContentKind.Asset, BundleFrom = "this")] string name)
        where T : Asset => (T?)TryLoad(typeof(T), name);

    public T Load<T>([ContentName(ContentKind.Asset, BundleFrom = "this")] string name)
        where T : Asset => TryLoad<T>(name) ?? throw new ContentException($"The bundle \"{Path}\" has no {typeof(T).Name} \"{name}\".");

    public Asset? TryLoad(Type kind, string name)
    {
        // The kind is the class's short name, so asking for a base class does not find its
        // subclasses.
        var key = (kind.Name, name);
        if (!_loaded.TryGetValue(key, out var asset) && _packed.TryGetValue(key, out var packed))
        {
            // DoNotWrapExceptions lets an exception from an asset's constructor reach the caller
            // as it is; nothing is cached then, so the next request constructs again.
            const BindingFlags Constructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions;
            object[] arguments = [new AssetData(this, name, packed.Bytes)];
            _loaded[key] = asset = (Asset)Activator.CreateInstance(kind, Constructor, null, arguments, null)!;
        }

        return asset;
    }

    /// <summary>Follows a reference made inside this bundle: its own asset of that name, else the package's.</summary>
    public Asset Resolve(Type kind, string reference) => TryLoad(kind, reference) ?? ContentPackage.Current.Resolve(kind, reference);

    /// <inheritdoc cref="Resolve(Type, string)"/>
    public T Resolve<T>(string reference)
        where T : Asset => (T)Resolve(typeof(T), reference);

    /// <summary>Forgets the assets read so far. Whoever still holds one can go on using it.</summary>
    public void Unload() => _loaded.Clear();

    private static IEnumerable<PackedAsset> ReadAssets(BinaryReader reader, byte[] bytes)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (kind, name, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
            // The slice shares the array, so the bytes must stay unchanged while the bundle is in
            // use. Slicing does not move the reader, hence the skip below: a 10-byte asset at
            // position 40 takes bytes 40 to 49, and the next entry starts at 50.
            yield return new PackedAsset(kind, name, bytes.AsMemory((int)reader.BaseStream.Position, length));
            reader.BaseStream.Position += length;
        }
    }
}
