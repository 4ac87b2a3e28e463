namespace Carrom.Desktop;

/// <summary>Keeps a second copy of the game from writing to the same saves. The system frees the lock however the process ends.</summary>
internal static class DataFolderLock
{
    private const int BusyOnLinux = 11;
    private const int BusyOnMac = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    /// <summary>Null if the folder cannot be written to: the game then runs without saving.</summary>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.Open(Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (exception.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows)
        {
            throw new StartupException($"Carrom is already running on {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Progress cannot be saved: {exception.Message}");
            return null;
        }
    }
}
