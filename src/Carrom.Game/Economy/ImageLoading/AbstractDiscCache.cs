namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Downloads in a folder, each in a file named after its address.</summary>
public abstract class AbstractDiscCache(string folder) : ICache<byte[]>
{
    /// <summary>The budget of the whole folder, in bytes.</summary>
    public const long MAX_FILE_SIZE = 10 * 1024 * 1024;

    /// <summary>Ends in a separator.</summary>
    public string cachePath { get; } = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;

    /// <summary>Marks a file as used now, whatever time is given.</summary>
    public static void SetLastAccessTime(string path, DateTime time)
    {
        try
        {
            File.SetLastAccessTimeUtc(path, Clock.UtcNow);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file is merely evicted sooner.
        }
    }

    public abstract void Set(string url, byte[]? bytes);

    public abstract byte[]? Get(string url);

    public string GetPath(string url) => cachePath + Utility.md5(url);

    public void Access(string url)
    {
        if (GetPath(url) is var path && File.Exists(path))
        {
            SetLastAccessTime(path, Clock.Now);
        }
    }
}
