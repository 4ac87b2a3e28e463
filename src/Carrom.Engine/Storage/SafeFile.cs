namespace Carrom.Engine;

/// <summary>Writes files so that a crash leaves the old contents or the new, and sets damaged ones aside.</summary>
public static class SafeFile
{
    private const string TemporarySuffix = ".tmp";
    private const string SetAsideMark = ".damaged";

    /// <summary>Writes beside the file, flushes, and renames over it, creating folders as needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = TemporaryPathOf(path);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);

            // A run on a virtual clock saves thousands of times a second and need not survive a power cut.
            stream.Flush(flushToDisk: GameLoop.CurrentOrNull?.Host.RunsWorkInline != true);
        }

        GameLoop.CurrentOrNull?.Host.BeforeRename?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Where this process writes a file before the rename; named for the process, so that no other copy writes into it.</summary>
    public static string TemporaryPathOf(string path) => $"{path}.{Environment.ProcessId}{TemporarySuffix}";

    /// <summary>Like <see cref="Write"/>, but a failure is logged and answered with false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        try
        {
            Write(path, bytes, ownerOnly);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Reads a file. One that cannot be read or parses to nothing is set aside and, like a missing one, gives null.</summary>
    public static T? ReadOrSetAside<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        try
        {
            return File.Exists(path) ? parse(File.ReadAllBytes(path)) ?? throw new InvalidDataException("It holds no record.") : null;
        }
        catch (Exception exception)
        {
            // Damaged bytes can fail a parser in any way.
            SetAside(path, exception);
            return null;
        }
    }

    /// <summary>Renames an unreadable file so that it is never overwritten. A failure to do so is logged, not raised.</summary>
    public static void SetAside(string path, Exception reason)
    {
        Log.Error($"Setting aside {Path.GetFileName(path)}: {reason.Message}");
        try
        {
            File.Move(path, Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}{SetAsideMark}{n}").First(name => !Path.Exists(name)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {Path.GetFileName(path)} aside: {exception.Message}");
        }
    }

    /// <summary>Whether a file is a temporary or set-aside one, which never belongs in a backup.</summary>
    public static bool IsLeftover(string path) =>
        path.EndsWith(TemporarySuffix, StringComparison.Ordinal) || Path.GetExtension(path).StartsWith(SetAsideMark, StringComparison.Ordinal);
}
