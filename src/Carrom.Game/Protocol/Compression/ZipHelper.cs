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

    /// <exception cref="InvalidDataException">The range does not hold a whole zlib stream.</exception>
    public static NetworkBuffer Decompress(NetworkBuffer content, int offset, int count)
    {
        var inflater = new Inflater();
        inflater.SetInput(content.Buffer, offset, count);

        using var output = new MemoryStream(count);
        var chunk = new byte[ChunkBytes];
        while (!inflater.IsFinished)
        {
            var inflated = Inflate(inflater, chunk);
            if (inflated == 0 && !inflater.IsFinished)
                throw new InvalidDataException("The zlib stream ends early.");
            output.Write(chunk, 0, inflated);
        }

        return ToBuffer(output);
    }

    /// <summary>Replaces a folder by the files of an archive. It is emptied first, and on an error keeps what was written.</summary>
    public static void UncompressFromZip(byte[] bytes, string? password, string outFolder)
    {
        if (Directory.Exists(outFolder))
            Directory.Delete(outFolder, recursive: true);
        Directory.CreateDirectory(outFolder);

        // The reader would take no bytes at all for a new archive, and a lost backup would pass for an empty one.
        if (bytes.Length == 0)
            throw new InvalidDataException("The archive is empty.");

        using var archive = new ZipFile(new MemoryStream(bytes));
        if (!string.IsNullOrEmpty(password))
            archive.Password = password;

        foreach (ZipEntry entry in archive)
        {
            if (entry.IsFile && ResolveInside(outFolder, entry.Name) is { } target)
                Extract(archive, entry, target);
        }
    }

    /// <summary>Packs a folder without its temporary and set-aside files; a password selects the traditional zip encryption.</summary>
    public static byte[] CompressFolderToZip(string folderName, string? password, int level)
    {
        using var output = new MemoryStream();
        using (var zipStream = new ZipOutputStream(output))
        {
            zipStream.SetLevel(level);
            zipStream.Password = password;
            var folderOffset = folderName.Length + (folderName is [.., '/' or '\\'] ? 0 : 1);
            CompressFolderToZipInternal(folderName, zipStream, folderOffset);
        }

        return output.ToArray();
    }

    /// <summary>Adds a folder's files and then its sub-folders, each named by its path from the offset on.</summary>
    public static void CompressFolderToZipInternal(string path, ZipOutputStream zipStream, int folderOffset)
    {
        foreach (var fileName in Directory.GetFiles(path).Where(file => !SafeFile.IsLeftover(file)))
        {
            // Read as a save is, so that a pipe or an outsized file in the folder fails the packing rather than stalling it.
            byte[] file = SafeFile.Read(fileName) ?? throw new FileNotFoundException("A file left the folder while it was packed.", fileName);
            var name = ZipEntry.CleanName(fileName[folderOffset..]);
            zipStream.PutNextEntry(new ZipEntry(name) { DateTime = File.GetLastWriteTime(fileName), Size = file.Length });
            zipStream.Write(file);
            zipStream.CloseEntry();
        }

        foreach (var folder in Directory.GetDirectories(path))
            CompressFolderToZipInternal(folder, zipStream, folderOffset);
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

    private static void Extract(ZipFile archive, ZipEntry entry, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var input = archive.GetInputStream(entry);
        using var output = File.Create(target);
        var checksum = new Crc32();
        var buffer = new byte[CopyBufferBytes];
        while (input.Read(buffer) is var count and > 0)
        {
            checksum.Append(buffer.AsSpan(0, count));
            output.Write(buffer, 0, count);
        }

        // The archive reader does not check this, and a damaged save must not pass for a restored one.
        if (entry.AESKeySize == 0 && checksum.GetCurrentHashAsUInt32() != entry.Crc)
            throw new InvalidDataException($"The archive entry '{entry.Name}' is damaged.");
    }
}
