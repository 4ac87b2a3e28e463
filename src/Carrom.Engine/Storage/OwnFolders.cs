namespace Carrom.Engine;

/// <summary>
/// The one place that tells whether a path is the game's own to delete, rename or write: inside a data folder that a
/// running game holds, and reached through no link below it. A link there may lead anywhere, and what lies there is not
/// the game's. The data folder itself may be a link, since the player chose it.
/// </summary>
public static class OwnFolders
{
    private static readonly Lock Guard = new();
    private static readonly List<string> Held = [];

    /// <summary>Takes a data folder as the game's own until the result is disposed.</summary>
    public static IDisposable Hold(string root)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        lock (Guard)
        {
            Held.Add(full);
        }

        return new Lease(full);
    }

    /// <summary>
    /// Throws an <see cref="IOException"/> when a path inside a held data folder is reached through a link, or is one
    /// itself, unless <paramref name="mayBeLink"/> says that only the link itself would be touched, as by a rename or a
    /// delete. A path outside every held folder is none of the game's data, and passes.
    /// </summary>
    public static void Check(string path, bool mayBeLink = false)
    {
        if (ThroughLink(path, mayBeLink) is { } link)
        {
            throw new IOException($"{Path.GetFileName(link)} is a link out of the game's folder, and the game touches nothing through it.");
        }
    }

    /// <summary>Whether a path, or a folder between it and the data folder that holds it, is a link.</summary>
    public static bool IsThroughLink(string path) => ThroughLink(path, mayBeLink: false) is not null;

    /// <summary>Whether a file or folder is itself a link.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What cannot be looked at cannot be told apart from a link.
            return true;
        }
    }

    private static string? ThroughLink(string path, bool mayBeLink)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (RootOf(full) is not { } root)
        {
            return null;
        }

        for (string? at = mayBeLink ? Path.GetDirectoryName(full) : full; at is not null && at.Length > root.Length; at = Path.GetDirectoryName(at))
        {
            if (IsLink(at))
            {
                return at;
            }
        }

        return null;
    }

    // The innermost held folder that holds the path.
    private static string? RootOf(string full)
    {
        lock (Guard)
        {
            return Held.Where(root => Holds(root, full)).MaxBy(root => root.Length);
        }
    }

    private static bool Holds(string root, string full) =>
        full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal) && full[root.Length] == Path.DirectorySeparatorChar;

    private sealed class Lease(string root) : IDisposable
    {
        private bool _isDisposed;

        public void Dispose()
        {
            lock (Guard)
            {
                if (!_isDisposed)
                {
                    _isDisposed = true;
                    Held.Remove(root);
                }
            }
        }
    }
}
