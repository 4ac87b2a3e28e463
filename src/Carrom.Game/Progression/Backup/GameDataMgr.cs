using Carrom.Game.Protocol;
using ICSharpCode.SharpZipLib;

namespace Carrom.Game.Progression;

/// <summary>Packs, unpacks, copies and clears the folder that holds one user's progress.</summary>
public sealed class GameDataMgr : Singleton<GameDataMgr>
{
    private const int CompressionLevel = 3;

    private static string Password => Settings.Text("passwords.backupArchive");

    public string GetGameDataPath(int userId) => LocalFile.KEY_GAMEDATA_PATH.With(userId);

    /// <summary>The folder as an archive, stamped with the game's version; null if it could not be packed whole.</summary>
    public byte[]? CompressFolderToZip(int userId)
    {
        try
        {
            SafeFile.Write(LocalCacheHelper.GetFullPath(VersionPath(userId)), GlobalInfo.Instance.gameVersion.ToBytes());
            byte[] archive = ZipHelper.CompressFolderToZip(FullPath(userId), Password, CompressionLevel);
            LocalCacheHelper.Save("gamedatabak_{0}.zip".With(userId), () => archive);
            return archive;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SharpZipBaseException)
        {
            Log.Error($"Could not pack the game data: {error.Message}");
            return null;
        }
    }

    /// <summary>Replaces the folder's content by an archive's, or after a failure leaves it as it was.</summary>
    /// <param name="appVersion">The version that packed the archive; null if it does not say.</param>
    public bool DecompressZipToFolder(int userId, byte[] bytes, out string? appVersion)
    {
        appVersion = "";
        try
        {
            ZipHelper.UncompressFromZip(bytes, Password, FullPath(userId), InputLimits.Restore);
            appVersion = LocalCacheHelper.Get(VersionPath(userId), static text => text.GetString());
            return true;
        }
        catch (Exception error)
        {
            // Damaged bytes can fail the archive reader in any way.
            Log.Error($"Could not unpack the backup: {error.Message}");
            return false;
        }
    }

    public void CopyData(int oldGameDataUserId, int newGameDataUserId)
    {
        if (oldGameDataUserId != newGameDataUserId)
        {
            Clear(newGameDataUserId);
            LocalCacheHelper.CopyDirectory(GetGameDataPath(oldGameDataUserId), GetGameDataPath(newGameDataUserId));
        }
    }

    /// <summary>The files of the folder that a backup takes, by their path inside it.</summary>
    public IReadOnlyList<string> HeldFiles(int userId) => [.. Entries(userId).Where(static path => !SafeFile.IsLeftover(path))];

    /// <summary>The saves of the folder that were damaged in every generation and not yet restored, by their path inside it.</summary>
    public IReadOnlyList<string> LostFiles(int userId) => [.. Entries(userId).Where(SafeFile.IsLostMark).Select(SafeFile.SaveOfLostMark)];

    /// <summary>Deletes the damaged files that were set aside in the folder, and the marks of those lost.</summary>
    public void DeleteSetAside(int userId)
    {
        var marks = Entries(userId).Where(path => SafeFile.IsSetAside(path) || SafeFile.IsLostMark(path)).ToList();
        foreach (string path in marks.Select(path => Path.Combine(FullPath(userId), path)))
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                File.Delete(path);
            }
        }
    }

    /// <summary>Marks as lost each of the folder's own saves, by name, that the folder has in neither generation.</summary>
    public void MarkIfMissing(int userId, IReadOnlyCollection<string> saves)
    {
        if (saves.Count == 0)
        {
            return;
        }

        try
        {
            // The folder itself may be gone, and the marks must stand in it all the same.
            Directory.CreateDirectory(FullPath(userId));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make the game data folder again: {error.Message}");
        }

        foreach (string path in saves)
        {
            SafeFile.MarkIfMissing(Path.Combine(FullPath(userId), path));
        }
    }

    /// <summary>Deletes the marks of the saves lost in the folder, and leaves what was set aside where it lies.</summary>
    /// <returns>Whether no mark is left.</returns>
    public bool TryDeleteLostMarks(int userId)
    {
        try
        {
            foreach (string path in Entries(userId).Where(SafeFile.IsLostMark).ToList())
            {
                File.Delete(Path.Combine(FullPath(userId), path));
            }

            return LostFiles(userId).Count == 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not clear the marks of the lost saves: {error.Message}");
            return false;
        }
    }

    public void Clear(int userId) => LocalCacheHelper.ClearDirectory(GetGameDataPath(userId));

    private string FullPath(int userId) => LocalCacheHelper.GetFullPath(GetGameDataPath(userId));

    private IEnumerable<string> Entries(int userId)
    {
        string folder = FullPath(userId);
        return Directory.Exists(folder)
            ? Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Where(static path => !Directory.Exists(path) || SafeFile.IsSetAside(path))
                .ToList()
                .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            : [];
    }

    private string VersionPath(int userId) => GetGameDataPath(userId) + "/appversion.txt";
}
