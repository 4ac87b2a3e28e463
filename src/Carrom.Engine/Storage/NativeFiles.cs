using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Carrom.Engine;

/// <summary>The things about files that the runtime does not offer: opening one without waiting on a pipe, a hard link, and flushing a folder.</summary>
internal static partial class NativeFiles
{
    private const string SystemLibrary = "libc";

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Opens a file to read. A pipe, socket or anything else that cannot seek throws rather than waiting for a writer.</summary>
    public static FileStream OpenRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        }

        int descriptor = Open(path, NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"It cannot be opened ({Marshal.GetPInvokeErrorMessage(error)}).", error);
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException("It is no ordinary file.");
        }

        return stream;
    }

    /// <summary>Makes the folder's last renames survive a power cut. Where that cannot be done the save still stands.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int descriptor = Open(folder, CloseOnExec);
        if (descriptor >= 0)
        {
            _ = Sync(descriptor);
            _ = Close(descriptor);
        }
    }

    /// <summary>
    /// Makes a second name for a file's contents, as a hard link where the system has one and a copy elsewhere; a twin
    /// left over from a stop is replaced.
    /// </summary>
    public static void Twin(string path, string twin)
    {
        File.Delete(twin);
        if (OperatingSystem.IsWindows() || Link(path, twin) != 0)
        {
            File.Copy(path, twin, overwrite: true);
        }
    }

    [LibraryImport(SystemLibrary, EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string path, string twin);

    [LibraryImport(SystemLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(SystemLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport(SystemLibrary, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
