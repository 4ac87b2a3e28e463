namespace Carrom.SubGames;

/// <summary>Files by their path in the private folder, encrypted when a password is given.</summary>
public static class LocalCacheHelper
{
    /// <summary>Replaces a file whole. A failed write is logged, leaves the old file as it was, and answers false.</summary>
    public static bool Save(string path, Func<byte[]?> content, string? password = null) =>
        string.IsNullOrWhiteSpace(path) || content() is not { } bytes
        || SafeFile.TryWrite(GetFullPath(path), string.IsNullOrEmpty(password) ? bytes : SecurityHelper.ToAESEncrypt(bytes, password));

    /// <inheritdoc cref="Save"/>
    public static bool SaveJson(string path, object record, string? password = null) =>
        Save(path, () => record.ToJson().ToBytes(), password);

    /// <summary>Reads a save. One that cannot be read, decrypted or parsed is set aside and, like a missing one, gives null.</summary>
    public static T? Load<T>(string path, Func<byte[], T?> parse, string? password = null)
        where T : class => SafeFile.ReadOrSetAside(GetFullPath(path), bytes => parse(Decrypt(bytes, password)));

    /// <inheritdoc cref="Load"/>
    public static T? LoadJson<T>(string path, string? password = null)
        where T : class => Load(path, bytes => bytes.GetString().FromJson<T>(), password);

    /// <summary>Reads a save as <see cref="Load"/> does, but leaves one that cannot be read where it is, unmarked.</summary>
    public static T? PeekJson<T>(string path, string? password = null)
        where T : class => SafeFile.Peek(GetFullPath(path), bytes => Decrypt(bytes, password).GetString().FromJson<T>());

    /// <summary>Reads a file, if there is one, and lets every failure through; the owner of a save wants <see cref="Load"/>.</summary>
    public static T? Get<T>(string path, Func<byte[], T> convert, string? password = null) =>
        SafeFile.Read(GetFullPath(path)) is { } bytes ? convert(Decrypt(bytes, password)) : default;

    public static bool Exists(string path) => File.Exists(GetFullPath(path));

    public static void Delete(string path) => SafeFile.Delete(GetFullPath(path));

    public static string GetFullPath(string path) => $"{FolderHelper.ap}/{path}";

    /// <summary>Makes one folder an exact copy of another.</summary>
    public static void CopyDirectory(string from, string to)
    {
        var (source, target) = (GetFullPath(from), GetFullPath(to));

        // Emptying the target must never empty the source.
        if (!Directory.Exists(source) || string.IsNullOrEmpty(to) || Path.GetRelativePath(source, target) == ".")
        {
            return;
        }

        ClearDirectory(to);
        RecursiveCopyDirectory(source, target);
    }

    /// <summary>
    /// Copies a folder over another, both given by absolute paths. Links, and whatever cannot be read as a save (a pipe, a
    /// device, a file past the bound), are left behind, so that the copy neither waits nor grows without end.
    /// </summary>
    public static void RecursiveCopyDirectory(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in new DirectoryInfo(source).GetFiles())
        {
            try
            {
                if (file.LinkTarget is null && SafeFile.Read(file.FullName) is { } bytes)
                {
                    SafeFile.Write(Path.Combine(target, file.Name), bytes);
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Not copying {file.Name}: {exception.Message}");
            }
        }

        foreach (var folder in new DirectoryInfo(source).GetDirectories().Where(folder => folder.LinkTarget is null))
        {
            RecursiveCopyDirectory(folder.FullName, Path.Combine(target, folder.Name));
        }
    }

    /// <summary>Deletes everything in a folder and keeps the folder.</summary>
    public static void ClearDirectory(string path)
    {
        var folder = new DirectoryInfo(GetFullPath(path));
        if (folder.Exists)
        {
            Array.ForEach(folder.GetFiles(), file => file.Delete());
            Array.ForEach(folder.GetDirectories(), inner => inner.Delete(recursive: true));
        }
    }

    private static byte[] Decrypt(byte[] bytes, string? password) =>
        string.IsNullOrEmpty(password) ? bytes : SecurityHelper.ToAESDecrypt(bytes, password);
}
