namespace Carrom.Desktop;

/// <summary>Keeps a second copy of the game from writing to the same saves. The system frees the lock however the process ends.</summary>
internal static class DataFolderLock
{
    public const string FileName = "running.lock";

    private const int BusyOnLinux = 11;
    private const int BusyOnMac = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    /// <summary>Holds the folder's lock for as long as the result is kept, and clears the temporary files that stopped copies left.</summary>
    /// <exception cref="StartupException">Another copy holds it, or it cannot be held at all: a copy without it must not write.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var held = File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // Each writer names its temporary files for its process, so those of stopped copies would pile up.
            SafeFile.DeleteTemporaries(folder);
            return held;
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
}
