/*
 * Keeps bytes on disk, one file for each path that GetPath returns, and tracks their total in
 * usedSize. The constructor trims the folder and measures it; after that, Set makes room before it
 * writes. RemoveCache and ManagerCacheSize call each other until the count is within the limit,
 * and then usedSize is recounted from the disk.
 */
namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Keeps its folder within a count and a size by deleting the files that were used longest ago.</summary>
public sealed class LRUDiscCache : AbstractDiscCache
{
    private const int MostFiles = 200;
    private const double EvictedShare = 0.4;

    public LRUDiscCache(string cachePath)
        : base(cachePath) => ManagerCacheSize();

    /// <summary>The size of all files of the folder, in bytes.</summary>
    public long usedSize { get; private set; }

    public override void Set(string url, byte[]? bytes)
    {
        if (bytes is null or [])
        {
            return;
        }

        string path = GetPath(url);
        // A file that exists is kept as it is, and usedSize grows only after a successful write.
        if (!File.Exists(path) && MakeRoomFor(bytes.Length) && SafeFile.TryWrite(path, bytes))
        {
            usedSize += bytes.Length;
        }

        Access(url);
    }

    public override byte[]? Get(string url)
    {
        string path = GetPath(url);
        byte[]? bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        Access(url);
        return bytes;
    }

    public void ManagerCacheSize()
    {
        if (Files().Length > MostFiles)
        {
            RemoveCache();
        }

        CaculateUsedSize();
    }

    public void RemoveCache()
    {
        var files = Files();
        // With 201 files, 80 + 1 = 81 go and 120 stay; the extra one guarantees progress when the
        // share rounds down to 0.
        foreach (var file in files.Order(new FileDateSort()).Take((int)(files.Length * EvictedShare) + 1))
        {
            file.Delete();
        }

        ManagerCacheSize();
    }

    public void CaculateUsedSize() => usedSize = Files().Sum(file => file.Length);

    private FileInfo[] Files() => Directory.CreateDirectory(cachePath).GetFiles();

    private bool MakeRoomFor(long length)
    {
        if (length > MAX_FILE_SIZE - usedSize)
        {
            RemoveCache();
        }

        // One round of deletion may not free enough, so the caller skips the write when this is
        // still false.
        return length <= MAX_FILE_SIZE - usedSize;
    }

    /// <summary>Missing files first, then the one used longest ago.</summary>
    public sealed class FileDateSort : IComparer<FileInfo?>
    {
        public int Compare(FileInfo? x, FileInfo? y) => Nullable.Compare(x?.LastAccessTimeUtc, y?.LastAccessTimeUtc);
    }
}
