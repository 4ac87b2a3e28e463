using Carrom.Game.Protocol;
using ICSharpCode.SharpZipLib;

namespace Carrom.Game.Progression;

/// <summary>Packs, unpacks, copies and clears the folder that holds one user's progress.</summary>
public sealed class GameDataMgr : Singleton<GameDataMgr>
{
    private const int CompressionLevel = 3;

    /// <summary>Where a backup holds the sub-game's saves: a folder of the archive, and so of the folder that it is unpacked into.</summary>
    private const string SubGameFolder = "subgames";

    private static string Password => Settings.Text("passwords.backupArchive");

    /// <summary>The sub-game's saves, by their names in an archive and by their paths in the data folder.</summary>
    private static IEnumerable<(string Entry, string Save)> SubGameSaves => Services.Get<ISubGameEntry>().BackedUpSaves
        .Select(static save => ($"{SubGameFolder}/{Path.GetFileName(save)}", LocalCacheHelper.GetFullPath(save)));

    public string GetGameDataPath(int userId) => LocalFile.KEY_GAMEDATA_PATH.With(userId);

    /// <summary>The folder as an archive, stamped with the game's version; null if it could not be packed whole.</summary>
    public byte[]? CompressFolderToZip(int userId)
    {
        try
        {
            SafeFile.Write(LocalCacheHelper.GetFullPath(VersionPath(userId)), GlobalInfo.Instance.gameVersion.ToBytes());
            var subGameSaves = SubGameSaves.Where(static save => File.Exists(save.Save)).ToDictionary(static save => save.Entry, static save => save.Save);
            byte[] archive = ZipHelper.CompressFolderToZip(FullPath(userId), Password, CompressionLevel, subGameSaves);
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

    /// <summary>The files that a backup of the folder takes, by their path inside the archive.</summary>
    public IReadOnlyList<string> HeldFiles(int userId) =>
    [
        .. Entries(userId).Where(static path => !SafeFile.IsLeftover(path))
            .Union(SubGameSaves.Where(static save => File.Exists(save.Save)).Select(static save => save.Entry)),
    ];

    /// <summary>The saves of the folder and the sub-game's that were damaged in every generation and not yet restored, by their path inside the archive.</summary>
    public IReadOnlyList<string> LostFiles(int userId) =>
    [
        .. Entries(userId).Where(SafeFile.IsLostMark).Select(SafeFile.SaveOfLostMark)
            .Union(SubGameSaves.Where(static save => Path.Exists(SafeFile.LostMarkOf(save.Save))).Select(static save => save.Entry)),
    ];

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

    /// <summary>
    /// Writes the sub-game's saves that a restore unpacked into the folder over those that the sub-game reads, clears what
    /// damage left beside them, and deletes the unpacked copies. A save that the archive did not hold stays as it is.
    /// </summary>
    public void PutSubGameSavesInPlace(int userId)
    {
        foreach (var (entry, save) in SubGameSaves)
        {
            try
            {
                if (SafeFile.Read(Path.Combine(FullPath(userId), entry)) is { } restored)
                {
                    SafeFile.Write(save, restored);
                    DeleteSetAsideBeside(save);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not restore {Path.GetFileName(save)}: {error.Message}");
            }
        }

        try
        {
            // The copies have served: the next backup takes the saves themselves.
            string unpacked = Path.Combine(FullPath(userId), SubGameFolder);
            if (Directory.Exists(unpacked))
            {
                Directory.Delete(unpacked, recursive: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the restored copies of the sub-game's saves: {error.Message}");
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

    // The damaged copies of a save that were set aside beside it, and the mark of its loss.
    private static void DeleteSetAsideBeside(string save)
    {
        var beside = Directory.GetFileSystemEntries(Path.GetDirectoryName(save)!, Path.GetFileName(save) + ".*");
        foreach (string path in beside.Where(static path => SafeFile.IsSetAside(path) || SafeFile.IsLostMark(path)))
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

    private string VersionPath(int userId) => GetGameDataPath(userId) + "/appversion.txt";
}
