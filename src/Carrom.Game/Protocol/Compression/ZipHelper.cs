using System.IO.Hashing;
using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;
using ICSharpCode.SharpZipLib.Zip.Compression;

namespace Carrom.Game.Protocol;

/// <summary>Compresses buffers as zlib streams and folders as zip archives with a password.</summary>
public static class ZipHelper
{
    private const int ChunkBytes = 1024;
    private const int CopyBufferBytes = 4096;
    private const string UnpackingSuffix = ".unpacking";
    private const string ReplacedSuffix = ".replaced";

    public static NetworkBuffer Compress(NetworkBuffer content)
    {
        var deflater = new Deflater(Deflater.BEST_COMPRESSION);
        deflater.SetInput(content.Buffer, 0, content.Length);
        deflater.Finish();

        using var output = new MemoryStream(content.Length);
        var chunk = new byte[ChunkBytes];
        while (!deflater.IsFinished)
            output.Write(chunk, 0, deflater.Deflate(chunk));
        return ToBuffer(output);
    }

    /// <exception cref="InvalidDataException">The range does not hold a whole zlib stream, or it inflates to more than the limit.</exception>
    public static NetworkBuffer Decompress(NetworkBuffer content, int offset, int count, InputLimit limit)
    {
        var inflater = new Inflater();
        inflater.SetInput(content.Buffer, offset, count);

        using var output = new MemoryStream((int)Math.Min(count, limit.Value));
        var chunk = new byte[ChunkBytes];
        while (!inflater.IsFinished)
        {
            var inflated = Inflate(inflater, chunk);
            if (inflated == 0 && !inflater.IsFinished)
                throw new InvalidDataException("The zlib stream ends early.");
            if (limit.IsPassedBy(output.Length + inflated))
                throw limit.Refusal("The inflated stream");
            output.Write(chunk, 0, inflated);
        }

        return ToBuffer(output);
    }

    /// <summary>Replaces a folder by the files of an archive, once all of them have been unpacked beside it within the limits.</summary>
    /// <remarks>On an error, the folder is left as it was and nothing that was unpacked stays on the disk.</remarks>
    public static void UncompressFromZip(byte[] bytes, string? password, string outFolder, ArchiveLimits limits)
    {
        // The reader would take no bytes at all for a new archive, and a lost backup would pass for an empty one.
        if (bytes.Length == 0)
            throw new InvalidDataException("The archive is empty.");

        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outFolder));
        var unpacked = folder + UnpackingSuffix;
        var replaced = folder + ReplacedSuffix;
        FinishCutShort(folder);
        try
        {
            Unpack(bytes, password, unpacked, limits);
            Replace(folder, unpacked, replaced);
        }
        finally
        {
            DeleteFolder(unpacked);
        }
    }

    /// <summary>
    /// Unpacks an archive beside a folder, leaving the folder itself alone, for a use that takes what it needs from the
    /// unpacked copy; the copy is deleted after, and a stop before that leaves it to <see cref="FinishCutShort"/>.
    /// </summary>
    public static void UnpackBeside(byte[] bytes, string? password, string outFolder, ArchiveLimits limits, Action<string> use)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("The archive is empty.");

        var unpacked = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outFolder)) + UnpackingSuffix;
        DeleteFolder(unpacked);
        try
        {
            Unpack(bytes, password, unpacked, limits);
            use(unpacked);
        }
        finally
        {
            DeleteFolder(unpacked);
        }
    }

    /// <summary>
    /// Clears what an unpacking into a folder that was killed on the way left beside it: a half unpacked archive, and the
    /// old folder, which comes back if it was not yet replaced. Call it before the folder is read.
    /// </summary>
    public static void FinishCutShort(string outFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outFolder));
        var replaced = folder + ReplacedSuffix;
        DeleteFolder(folder + UnpackingSuffix);
        if (Directory.Exists(replaced) && !Directory.Exists(folder))
            Directory.Move(replaced, folder);
        DeleteFolder(replaced);
    }

    /// <summary>Whether a folder is one that an unpacking leaves beside its target while it runs.</summary>
    public static bool IsBesideUnpacking(string folder) =>
        folder.EndsWith(UnpackingSuffix, StringComparison.Ordinal) || folder.EndsWith(ReplacedSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Packs a folder without its temporary and set-aside files, and after them further files from elsewhere, by their names
    /// in the archive, which take the place of the folder's files of the same names; a password selects the traditional zip
    /// encryption. Further folders, by their names in the archive, are held even when empty, and an unpacking makes them.
    /// </summary>
    public static byte[] CompressFolderToZip(
        string folderName, string? password, int level, IReadOnlyDictionary<string, string>? further = null, IReadOnlyList<string>? folders = null)
    {
        further ??= new Dictionary<string, string>();
        using var output = new MemoryStream();
        using (var zipStream = new ZipOutputStream(output))
        {
            zipStream.SetLevel(level);
            zipStream.Password = password;
            var folderOffset = folderName.Length + (folderName is [.., '/' or '\\'] ? 0 : 1);
            CompressFolderToZipInternal(folderName, zipStream, folderOffset, further.ContainsKey);
            foreach (var (name, fileName) in further)
                PutFile(zipStream, ZipEntry.CleanName(name), fileName);

            foreach (var name in folders ?? [])
            {
                zipStream.PutNextEntry(new ZipEntry(ZipEntry.CleanName(name).TrimEnd('/') + "/"));
                zipStream.CloseEntry();
            }
        }

        return output.ToArray();
    }

    /// <summary>
    /// Adds a folder's files and then its sub-folders, each named by its path from the offset on, except those that a check
    /// leaves out. A link is none of the folder's own, so neither it nor what it leads to is packed.
    /// </summary>
    public static void CompressFolderToZipInternal(string path, ZipOutputStream zipStream, int folderOffset, Func<string, bool>? leavesOut = null)
    {
        foreach (var fileName in Directory.GetFiles(path).Where(file => !SafeFile.IsLeftover(file) && !OwnFolders.IsLink(file)))
        {
            var name = ZipEntry.CleanName(fileName[folderOffset..]);
            if (leavesOut?.Invoke(name) == true)
                continue;

            PutFile(zipStream, name, fileName);
        }

        foreach (var folder in Directory.GetDirectories(path).Where(folder => !OwnFolders.IsLink(folder)))
            CompressFolderToZipInternal(folder, zipStream, folderOffset, leavesOut);
    }

    private static void PutFile(ZipOutputStream zipStream, string name, string fileName)
    {
        // Read as a save is, so that a pipe or an outsized file fails the packing rather than stalling it.
        byte[] file = SafeFile.Read(fileName) ?? throw new FileNotFoundException("A file left the folder while it was packed.", fileName);
        zipStream.PutNextEntry(new ZipEntry(name) { DateTime = File.GetLastWriteTime(fileName), Size = file.Length });
        zipStream.Write(file);
        zipStream.CloseEntry();
    }

    private static NetworkBuffer ToBuffer(MemoryStream stream) => NetworkBuffer.CopyOf(stream.GetBuffer().AsSpan(0, (int)stream.Length));

    private static int Inflate(Inflater inflater, byte[] chunk)
    {
        try
        {
            return inflater.Inflate(chunk);
        }
        catch (Exception error) when (error is SharpZipBaseException or IndexOutOfRangeException or InvalidOperationException)
        {
            // Some damaged code tables trip the inflater before its own checks see them.
            throw new InvalidDataException("The zlib stream is damaged.", error);
        }
    }

    /// <summary>The path of an entry, or null when its name leads out of the folder on any system.</summary>
    private static string? ResolveInside(string folder, string entryName)
    {
        var name = entryName.Replace('\\', '/');
        if (name is ['/', ..] or [_, ':', ..])
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var target = Path.GetFullPath(name, root);
        return target.StartsWith(root, StringComparison.Ordinal) ? target : null;
    }

    private static void Unpack(byte[] bytes, string? password, string folder, ArchiveLimits limits)
    {
        using var archive = new ZipFile(new MemoryStream(bytes));
        if (!string.IsNullOrEmpty(password))
            archive.Password = password;

        if (limits.Entries.IsPassedBy(archive.Count))
            throw limits.Entries.Refusal("The number of entries in the archive");

        // The sizes that the archive states are checked first, and the bytes that it really unpacks to as they come.
        var files = archive.Cast<ZipEntry>().Where(entry => entry.IsFile).ToList();
        new Budget(bytes.Length, limits).Spend(files.Sum(entry => Math.Max(entry.Size, 0)));

        var budget = new Budget(bytes.Length, limits);
        Directory.CreateDirectory(folder);
        foreach (var entry in files)
        {
            if (ResolveInside(folder, entry.Name) is { } target)
                Extract(archive, entry, target, budget);
        }

        // A folder that the archive holds empty says something too: that what it would hold was not there.
        foreach (var entry in archive.Cast<ZipEntry>().Where(static entry => entry.IsDirectory))
        {
            if (ResolveInside(folder, entry.Name) is { } target)
                Directory.CreateDirectory(target);
        }
    }

    private static void Extract(ZipFile archive, ZipEntry entry, string target, Budget budget)
    {
        OwnFolders.Check(target);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var input = archive.GetInputStream(entry);
        using var output = File.Create(target);
        var checksum = new Crc32();
        var buffer = new byte[CopyBufferBytes];
        while (input.Read(buffer) is var count and > 0)
        {
            budget.Spend(count);
            checksum.Append(buffer.AsSpan(0, count));
            output.Write(buffer, 0, count);
        }

        // The archive reader does not check this, and a damaged save must not pass for a restored one.
        if (entry.AESKeySize == 0 && checksum.GetCurrentHashAsUInt32() != entry.Crc)
            throw new InvalidDataException($"The archive entry '{entry.Name}' is damaged.");
    }

    /// <summary>Puts the unpacked folder in the place of the old one, which comes back if that fails.</summary>
    private static void Replace(string folder, string unpacked, string replaced)
    {
        bool hadFolder = Directory.Exists(folder);
        if (hadFolder)
            Directory.Move(folder, replaced);
        try
        {
            Directory.Move(unpacked, folder);
        }
        catch (Exception error) when (hadFolder && error is IOException or UnauthorizedAccessException)
        {
            Directory.Move(replaced, folder);
            throw;
        }

        DeleteFolder(replaced);
    }

    private static void DeleteFolder(string folder) => SafeFile.DeleteEntry(folder);

    /// <summary>Counts what an archive unpacks to against the total and against the ratio to the archive's own size.</summary>
    private sealed class Budget(long archiveBytes, ArchiveLimits limits)
    {
        private long _spent;

        public void Spend(long bytes)
        {
            _spent += bytes;
            if (limits.TotalBytes.IsPassedBy(_spent))
                throw limits.TotalBytes.Refusal("The unpacked archive");
            if (limits.Ratio.IsPassedBy(_spent / archiveBytes))
                throw limits.Ratio.Refusal($"The ratio of the unpacked archive to its {archiveBytes} bytes");
        }
    }
}
