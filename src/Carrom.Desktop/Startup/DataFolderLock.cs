using System.Runtime.InteropServices;
using Carrom.App;
using Microsoft.Win32.SafeHandles;

namespace Carrom.Desktop;

/// <summary>Keeps a second copy of the game from writing to the same saves. The system frees the lock however the process ends.</summary>
internal static partial class DataFolderLock
{
    public const string FileName = "running.lock";

    private const int BusyOnLinux = 11;
    private const int BusyOnMac = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    private const string SystemLibrary = "libc";
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Holds the folder's lock for as long as the result is kept, and clears the temporary files that stopped copies left.</summary>
    /// <exception cref="StartupException">
    /// Another copy holds it, or it cannot be held at all: a copy without it must not write. Or the folder is a link to no folder, or a folder or a save that the
    /// game keeps its data in is a link, through which it would save nothing: the player is told before anything is read or written.
    /// </exception>
    public static IDisposable Take(string folder)
    {
        // The folder may be a link that the player chose, but to a folder: one that leads anywhere else keeps nothing.
        if (OwnFolders.IsLink(folder) && !Directory.Exists(folder))
        {
            throw new StartupException($"Carrom does not start: {folder} is a link to no folder, and the game keeps its data in one. Choose a folder with --data-dir.");
        }

        try
        {
            Directory.CreateDirectory(folder);
            if (new DataFolders(folder).FirstLink() is { } linked)
            {
                // A link that leads nowhere, or round to itself, has nothing to put in its place.
                string mend = LeadsSomewhere(linked) ? "Put what it leads to in its place" : "It leads to nothing: delete it, or put what it should lead to in its place";
                throw new StartupException(
                    $"Carrom does not start: {linked} is a link, and the game saves nothing through a link inside its data folder. {mend}, or choose the folder's new place with --data-dir.");
            }
            string lockFile = Path.Combine(folder, FileName);

            // Opening a link would create or lock whatever file it leads to; the link itself is the folder's to remove.
            if (OwnFolders.IsLink(lockFile))
            {
                File.Delete(lockFile);
            }

            var held = File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var lease = new Lease(held);
            try
            {
                lease.Folder = LockFolderItself(folder);
                lease.Inside = LockRealFoldersInside(folder);
            }
            catch
            {
                lease.Dispose();
                throw;
            }

            // Each writer names its temporary files for its process, so those of stopped copies would pile up.
            SafeFile.DeleteTemporaries(folder);
            return lease;
        }
        catch (IOException exception) when (exception.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows)
        {
            throw new StartupException($"Carrom is already running on {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whatever stands in the way, another copy may be running on the folder without the lock too.
            throw new StartupException($"Carrom cannot lock {folder}, so it does not start: {exception.Message}");
        }
    }

    private static bool LeadsSomewhere(string link)
    {
        try
        {
            return File.ResolveLinkTarget(link, returnFinalTarget: true) is { } target && Path.Exists(target.FullName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A link that leads round to itself.
            return false;
        }
    }

    // The lock file can be deleted while it is held, and a later copy would then lock a new one; the folder cannot be.
    private static SafeFileHandle? LockFolderItself(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var handle = Open(folder, CloseOnExec);
        if (handle.IsInvalid || Lock(handle, LockExclusive | LockWithoutWaiting) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new IOException($"The folder cannot be locked ({Marshal.GetPInvokeErrorMessage(error)}).", error);
        }

        return handle;
    }

    // A folder inside, or one deeper, may be a link to another data folder's, whose copy holds a lock of its own: each
    // folder under the saves and the services is locked where it really lies, so that two copies never write the same saves.
    private static SafeFileHandle?[] LockRealFoldersInside(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return [];
        }

        var folders = new DataFolders(folder);
        string itself = RealPathOf(folder);
        string[] inside = [.. new[] { folders.Saves, folders.Services }.SelectMany(path =>
        {
            Directory.CreateDirectory(path);
            return FoldersWithin(path);
        }).Select(RealPathOf).Where(path => path != itself).Distinct(StringComparer.Ordinal)];

        var locks = new List<SafeFileHandle?>();
        try
        {
            foreach (string real in inside)
            {
                locks.Add(LockFolderItself(real));
            }

            return [.. locks];
        }
        catch
        {
            locks.ForEach(held => held?.Dispose());
            throw;
        }
    }

    // A link is locked where it leads, and not followed further, so that a link that leads back up ends.
    private static IEnumerable<string> FoldersWithin(string folder)
    {
        yield return folder;
        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            yield break;
        }

        foreach (string inner in Directory.EnumerateDirectories(folder).SelectMany(FoldersWithin))
        {
            yield return inner;
        }
    }

    private static string RealPathOf(string path)
    {
        nint resolved = RealPath(path, 0);
        if (resolved == 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} cannot be followed ({Marshal.GetPInvokeErrorMessage(error)}).", error);
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            Marshal.FreeHGlobal(resolved);
        }
    }

    [LibraryImport(SystemLibrary, EntryPoint = "realpath", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint RealPath(string path, nint resolved);

    [LibraryImport(SystemLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle Open(string path, int flags);

    [LibraryImport(SystemLibrary, EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle descriptor, int operation);

    private sealed class Lease(FileStream file) : IDisposable
    {
        public SafeFileHandle? Folder { get; set; }

        public SafeFileHandle?[] Inside { get; set; } = [];

        public void Dispose()
        {
            Array.ForEach(Inside, held => held?.Dispose());
            Folder?.Dispose();
            file.Dispose();
        }
    }
}
