namespace Carrom.Engine;

/// <summary>
/// Writes files so that a crash leaves the old contents or the new, keeps the generation before the last write, and sets
/// damaged ones aside. A save that cannot be read gives way to its previous generation.
/// </summary>
public static class SafeFile
{
    /// <summary>The setting that bounds the size of a file read whole, in bytes.</summary>
    public const string LargestReadSetting = "storage.largestFileBytes";

    private const string TemporarySuffix = ".tmp";
    private const string PreviousSuffix = ".previous";
    private const string SetAsideMark = ".damaged";
    private const string LostMark = ".lost";
    private const long DefaultLargestRead = 32L << 20;

    /// <summary>Writes beside the file, flushes, keeps the file as the previous generation, and renames over it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        CreateFolderOf(path);
        string temporary = TemporaryPathOf(path);
        OwnFolders.Check(temporary);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // A run on a virtual clock saves thousands of times a second and need not survive a power cut.
        bool flushes = GameLoop.CurrentOrNull?.Host.RunsWorkInline != true;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: flushes);
        }

        // The file stays in place until the new one is renamed over it, so that a stop at any instant leaves one whole
        // generation where a read looks first; its twin becomes the previous generation after. Nothing that could not be
        // read takes the place of a good previous generation.
        string? previous = null;
        if (OwnFolders.IsLink(path))
        {
            // Only the link is renamed; where it leads is none of the game's.
            SetAside(path, new IOException("A link stands in its place."));
        }
        else if (Directory.Exists(path))
        {
            SetAside(path, new IOException("A folder stands in its place."));
        }
        else if (File.Exists(path))
        {
            if (Unreadable(path) is { } fault)
            {
                SetAside(path, fault);
            }
            else
            {
                previous = TemporaryPathOf(PreviousGeneration(path));
                NativeFiles.Twin(path, previous);
            }
        }

        GameLoop.CurrentOrNull?.Host.BeforeRename?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
        if (previous is not null)
        {
            GameLoop.CurrentOrNull?.Host.BeforeRename?.Invoke(PreviousGeneration(path));
            File.Move(previous, PreviousGeneration(path), overwrite: true);
        }

        if (flushes)
        {
            NativeFiles.FlushFolder(folder);
        }
    }

    /// <summary>Where this process writes a file before the rename; named for the process, so that no other copy writes into it.</summary>
    public static string TemporaryPathOf(string path) => $"{path}.{Environment.ProcessId}{TemporarySuffix}";

    /// <summary>
    /// Deletes the temporary files that stopped writers left anywhere in a folder: only ordinary files with the names that
    /// <see cref="TemporaryPathOf"/> gives, and only in the folder's own sub-folders, never through a link. Only the copy that holds the folder's lock
    /// may call it, since then no other copy is writing; a write that never reached its rename is simply lost.
    /// </summary>
    public static void DeleteTemporaries(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        var folders = new Stack<string>([folder]);
        while (folders.TryPop(out string? at))
        {
            foreach (var entry in Entries(at))
            {
                if (entry.LinkTarget is not null)
                {
                    // A link is the folder's own entry, but whatever it leads to is not.
                    continue;
                }

                if (entry is DirectoryInfo)
                {
                    folders.Push(entry.FullName);
                }
                else if (IsTemporaryName(entry.Name))
                {
                    DeleteLeftover(entry.FullName);
                }
            }
        }
    }

    /// <summary>
    /// Deletes a file or a folder of the game's own with all it holds. A link in its place is deleted as a link, and
    /// nothing it leads to is touched.
    /// </summary>
    public static void DeleteEntry(string path)
    {
        OwnFolders.Check(path, mayBeLink: true);
        if (OwnFolders.IsLink(path) || File.Exists(path))
        {
            File.Delete(path);
        }
        else if (Directory.Exists(path))
        {
            // The recursive delete takes away links inside as links, and does not follow them.
            Directory.Delete(path, recursive: true);
        }
    }

    // A name that this class gives a temporary file: the file's own name, the process id, and the suffix; earlier builds
    // left out the process id.
    private static bool IsTemporaryName(string name) =>
        name.Length > TemporarySuffix.Length && name.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    private static FileSystemInfo[] Entries(string folder)
    {
        try
        {
            return new DirectoryInfo(folder).GetFileSystemInfos();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not look into {Path.GetFileName(folder)}: {exception.Message}");
            return [];
        }
    }

    private static void DeleteLeftover(string leftover)
    {
        try
        {
            File.Delete(leftover);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {Path.GetFileName(leftover)}: {exception.Message}");
        }
    }

    /// <summary>Like <see cref="Write"/>, but a failure is logged and answered with false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false) => Logged(Write, path, bytes, ownerOnly);

    /// <summary>
    /// Reads a save, or else its previous generation, and leaves whatever cannot be read where it is: a look at a save
    /// that is not in play, whose owner is told of its damage when they play it. Null when neither can be read.
    /// </summary>
    public static T? Peek<T>(string path, Func<byte[], T?> parse)
        where T : class => TryParse(path, parse).Value ?? TryParse(PreviousGeneration(path), parse).Value;

    /// <summary>
    /// Reads a save, or else its previous generation, and sets aside what cannot be read or parses to nothing. Null when
    /// there is neither; when what was there is damaged, the loss is also noted in <see cref="LostFiles"/>, unless the
    /// file is none of the player's progress (<paramref name="isProgress"/> false), as a service's own record.
    /// </summary>
    public static T? ReadOrSetAside<T>(string path, Func<byte[], T?> parse, bool isProgress = true)
        where T : class
    {
        string previous = PreviousGeneration(path);
        var (current, currentFault) = TryParse(path, parse);
        if (current is not null)
        {
            return current;
        }

        var (older, olderFault) = TryParse(previous, parse);
        if (currentFault is not null)
        {
            SetAside(path, currentFault);
        }

        if (older is not null)
        {
            Log.Error($"Using the previous copy of {Path.GetFileName(path)}.");
            Reinstate(previous, path);
            return older;
        }

        if (olderFault is not null)
        {
            SetAside(previous, olderFault);
        }

        // What is left of the save cannot be read, also when only its previous generation is left.
        if (isProgress && (currentFault is not null || olderFault is not null))
        {
            LostFiles.Current?.Note(path);
            MarkLost(path);
        }

        return null;
    }

    /// <summary>
    /// Like <see cref="Write"/>, for a record that nothing in the game could make again, such as a login or an account: its
    /// previous generation is written to hold the same, so that one damaged copy never costs what it held.
    /// </summary>
    public static void WriteMirrored(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        // The second write turns the first into the previous generation, as a later save would.
        Write(path, bytes, ownerOnly);
        Write(path, bytes, ownerOnly);
    }

    /// <summary>Like <see cref="WriteMirrored"/>, but a failure is logged and answered with false.</summary>
    public static bool TryWriteMirrored(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false) => Logged(WriteMirrored, path, bytes, ownerOnly);

    /// <summary>
    /// Reads a record kept by <see cref="WriteMirrored"/> as <see cref="ReadOrSetAside"/> reads a save, and where its
    /// previous generation is missing or damaged, sets that aside and writes the record again, so that a record written
    /// once, and then only read, always has its second copy.
    /// </summary>
    public static T? ReadMirrored<T>(string path, Func<byte[], T?> parse, bool ownerOnly = false, bool isProgress = true)
        where T : class
    {
        T? value = ReadOrSetAside(path, parse, isProgress);
        string previous = PreviousGeneration(path);
        if (value is null || TryParse(previous, parse) is not (null, var fault))
        {
            return value;
        }

        if (fault is not null)
        {
            SetAside(previous, fault);
        }

        try
        {
            if (Read(path) is { } bytes)
            {
                Log.Warning($"Writing the second copy of {Path.GetFileName(path)} again.");
                Write(path, bytes, ownerOnly);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the second copy of {Path.GetFileName(path)}: {exception.Message}");
        }

        return value;
    }

    /// <summary>A whole file, or null if there is none. A folder, a pipe or a device in its place, or one larger than the bound, throws an <see cref="IOException"/>.</summary>
    public static byte[]? Read(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("A folder stands in its place.");
        }

        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = NativeFiles.OpenRegular(path);
        long largest = LargestRead;
        if (stream.Length > largest)
        {
            throw new IOException($"It holds {stream.Length} bytes, more than the {largest} allowed.");
        }

        using var bytes = new MemoryStream((int)stream.Length);
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            // A file can grow while it is read.
            if (bytes.Length + read > largest)
            {
                throw new IOException($"It holds more than the {largest} bytes allowed.");
            }

            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>Deletes a save and its previous generation, so that neither comes back.</summary>
    public static void Delete(string path)
    {
        foreach (string generation in (string[])[path, PreviousGeneration(path)])
        {
            OwnFolders.Check(generation, mayBeLink: true);
            if (File.Exists(generation) || OwnFolders.IsLink(generation))
            {
                File.Delete(generation);
            }
        }
    }

    /// <summary>Renames an unreadable file, or whatever stands in its place, so that it is never overwritten. A failure to do so is logged, not raised.</summary>
    public static void SetAside(string path, Exception reason)
    {
        Log.Error($"Setting aside {Path.GetFileName(path)}: {reason.Message}");
        try
        {
            OwnFolders.Check(path, mayBeLink: true);
            string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}{SetAsideMark}{n}").First(name => !Path.Exists(name));
            if (Directory.Exists(path) && !OwnFolders.IsLink(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {Path.GetFileName(path)} aside: {exception.Message}");
        }
    }

    /// <summary>Whether a file marks a save whose every generation was damaged, until the save is restored.</summary>
    public static bool IsLostMark(string path) => path.EndsWith(LostMark, StringComparison.Ordinal);

    /// <summary>The mark that stands beside a save while it is lost.</summary>
    public static string LostMarkOf(string path) => path + LostMark;

    /// <summary>The save that a lost mark stands for.</summary>
    public static string SaveOfLostMark(string path) => path[..^LostMark.Length];

    /// <summary>The path at which a save's previous generation is kept.</summary>
    public static string PreviousGeneration(string path) => path + PreviousSuffix;

    /// <summary>Whether a file is a temporary, previous or set-aside one, which never belongs in a backup.</summary>
    public static bool IsLeftover(string path) =>
        path.EndsWith(TemporarySuffix, StringComparison.Ordinal) || path.EndsWith(PreviousSuffix, StringComparison.Ordinal)
        || IsSetAside(path) || IsLostMark(path);

    /// <summary>
    /// Whether a file is one that no read or write opens: what was set aside, or the temporary file of another process's
    /// write, which only the clean-up at start deletes.
    /// </summary>
    public static bool IsNeverOpened(string path) => IsSetAside(path) || IsTemporaryName(Path.GetFileName(path));

    /// <summary>Whether a file is one that was set aside as damaged.</summary>
    public static bool IsSetAside(string path) => Path.GetExtension(path).StartsWith(SetAsideMark, StringComparison.Ordinal);

    private static long LargestRead =>
        GameLoop.CurrentOrNull?.Host.Settings is { } settings && settings.Has(LargestReadSetting)
            ? settings.Number(LargestReadSetting)
            : DefaultLargestRead;

    // Why a file could not be read whole, without reading it; null when it could.
    private static IOException? Unreadable(string path)
    {
        try
        {
            using var stream = NativeFiles.OpenRegular(path);
            return stream.Length > LargestRead ? new IOException($"It holds {stream.Length} bytes, more than the {LargestRead} allowed.") : null;
        }
        catch (IOException exception)
        {
            return exception;
        }
        catch (UnauthorizedAccessException exception)
        {
            return new IOException(exception.Message, exception);
        }
    }

    // The save stands whole again at once, so that a backup made before its next write holds it.
    private static void Reinstate(string previous, string path)
    {
        try
        {
            if (!Path.Exists(path) && !OwnFolders.IsLink(path))
            {
                OwnFolders.Check(path);
                File.Copy(previous, path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not put back the previous copy of {Path.GetFileName(path)}: {exception.Message}");
        }
    }

    /// <summary>
    /// Takes a save that is gone in both generations for lost, as damage in both would be, if it is; for a save that should
    /// be there. One that its mark shows lost already was told when it was found, and is not counted again.
    /// </summary>
    public static void MarkIfMissing(string path)
    {
        if (!Path.Exists(path) && !Path.Exists(PreviousGeneration(path)))
        {
            if (!Path.Exists(LostMarkOf(path)))
            {
                LostFiles.Current?.Note(path);
            }

            MarkLost(path);
        }
    }

    // A file, a pipe or a device where one of the game's folders belongs would keep every save under it from being
    // written for as long as the game runs: it is set aside as damage, and the folder made in its place.
    // Only a folder that cannot be made is looked into, so that a write costs what it did.
    private static void CreateFolderOf(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            Directory.CreateDirectory(folder);
            return;
        }
        catch (IOException)
        {
            var standing = OwnFolders.FoldersDownTo(path).FirstOrDefault(at => Path.Exists(at) && !Directory.Exists(at) && !OwnFolders.IsLink(at));
            if (standing is null)
            {
                throw;
            }

            SetAside(standing, new IOException("A file stands where a folder belongs."));
        }

        Directory.CreateDirectory(folder);
    }

    // A mark beside the save outlives the run, so that a fresh save in its place is never taken for the lost one.
    private static void MarkLost(string path)
    {
        try
        {
            // Whatever stands at the mark's name already marks the save; opening a pipe there to write would wait for ever.
            if (!Path.Exists(LostMarkOf(path)) && !OwnFolders.IsLink(LostMarkOf(path)))
            {
                OwnFolders.Check(LostMarkOf(path));
                CreateFolderOf(path);
                File.WriteAllBytes(LostMarkOf(path), []);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not mark {Path.GetFileName(path)} as lost: {exception.Message}");
        }
    }

    private static (T? Value, Exception? Fault) TryParse<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        try
        {
            return Read(path) is { } bytes ? (parse(bytes) ?? throw new InvalidDataException("It holds no record."), null) : (null, null);
        }
        catch (Exception exception)
        {
            // Damaged bytes can fail a parser in any way.
            return (null, exception);
        }
    }

    private delegate void Writer(string path, ReadOnlySpan<byte> bytes, bool ownerOnly);

    // A write whose failure is logged, noted for the player, and answered with false.
    private static bool Logged(Writer write, string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        try
        {
            write(path, bytes, ownerOnly);
            SaveFailures.Current?.Note(failed: false);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {Path.GetFileName(path)}: {exception.Message}");
            SaveFailures.Current?.Note(failed: true);
            return false;
        }
    }
}
