namespace Carrom.Engine;

/// <summary>
/// The one place that tells whether a path is the game's own to delete, rename or write: inside the folder that the
/// running game writes to, and reached through no link below it. A link there may lead anywhere, and what lies there is
/// not the game's. The folder itself may be a link, since the player chose it.
/// </summary>
public static class OwnFolders
{
    /// <summary>
    /// Throws an <see cref="IOException"/> when a path inside the running game's folder is reached through a link, or is
    /// one itself, unless <paramref name="mayBeLink"/> says that only the link itself would be touched, as by a rename or
    /// a delete. A path outside the folder, or with no game running, is none of the game's data, and passes.
    /// </summary>
    public static void Check(string path, bool mayBeLink = false)
    {
        if (ThroughLink(path, mayBeLink) is { } link)
        {
            throw new IOException($"{Path.GetFileName(link)} is a link out of the game's folder, and the game touches nothing through it.");
        }
    }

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

    /// <summary>The folders that lead from the running game's folder down to a path inside it, the path's own folder last; none for a path outside.</summary>
    public static IEnumerable<string> FoldersDownTo(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (RootOf(full) is not { } root)
        {
            return [];
        }

        var folders = new Stack<string>();
        for (string? at = Path.GetDirectoryName(full); at is not null && at.Length > root.Length; at = Path.GetDirectoryName(at))
        {
            folders.Push(at);
        }

        return folders;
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

    // The running game's folder, if it holds the path.
    private static string? RootOf(string full) =>
        GameLoop.CurrentOrNull?.Host is { } host
        && Path.TrimEndingDirectorySeparator(Path.GetFullPath(host.OwnFolder ?? host.DataFolder)) is var root
        && full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal) && full[root.Length] == Path.DirectorySeparatorChar
            ? root
            : null;
}
