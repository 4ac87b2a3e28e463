using System.Globalization;
using Carrom.Game.Protocol;
using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;

namespace Carrom.Game.Progression;

/// <summary>Packs, unpacks, copies and clears the folder that holds one user's progress.</summary>
public sealed class GameDataMgr : Singleton<GameDataMgr>
{
    private const int CompressionLevel = 3;
    private const string ArchivePrefix = "gamedatabak_";
    private const string ArchiveExtension = ".zip";
    private const string VersionFile = "appversion.txt";

    // An archive keeps a file's local time to two seconds; time zones lie whole quarter hours apart, 26 hours at most.
    private const double ZipTimeResolutionSeconds = 2;
    private const double ZoneStepSeconds = 15 * 60;
    private const double WidestZoneChangeHours = 26;

    /// <summary>Where a backup holds the sub-game's saves: a folder of the archive, and so of the folder that it is unpacked into.</summary>
    private const string SubGameFolder = "subgames";

    private static string Password => Settings.Text("passwords.backupArchive");

    private static ISubGameEntry SubGame => Services.Get<ISubGameEntry>();

    /// <summary>The sub-game's saves, by their names in an archive and by their full paths.</summary>
    private static IEnumerable<(string Entry, string Save)> SubGameSaves => SubGame.BackedUpSaves
        .Select(static save => (EntryOfSubGameSave(save), LocalCacheHelper.GetFullPath(save)));

    /// <summary>The sub-game's saves that should always be there: a game in progress is gone whenever it ends.</summary>
    private static IEnumerable<(string Entry, string Save)> LastingSubGameSaves => SubGame.BackedUpSaves
        .Where(static save => !SubGame.IsGameInProgress(save))
        .Select(static save => (EntryOfSubGameSave(save), LocalCacheHelper.GetFullPath(save)));

    public string GetGameDataPath(int userId) => LocalFile.KEY_GAMEDATA_PATH.With(userId);

    /// <summary>The folder as an archive, stamped with the game's version; null if it could not be packed whole.</summary>
    public byte[]? CompressFolderToZip(int userId)
    {
        try
        {
            SafeFile.Write(LocalCacheHelper.GetFullPath(VersionPath(userId)), GlobalInfo.Instance.gameVersion.ToBytes());
            var subGameSaves = SubGameSaves.Where(static save => File.Exists(save.Save)).ToDictionary(static save => save.Entry, static save => save.Save);
            // The sub-game's folder is held even empty, so that its restore knows there was no game in progress to put back.
            byte[] archive = ZipHelper.CompressFolderToZip(FullPath(userId), Password, CompressionLevel, subGameSaves, [SubGameFolder]);
            LocalCacheHelper.Save(ArchivePrefix + userId + ArchiveExtension, () => archive);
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

    /// <summary>
    /// Puts the archive's copy of each save that was lost in the folder in use, and of the sub-game's, in its place, and
    /// leaves every save that was whole as it is. Each is written as both of its generations, so that damage to it never
    /// brings back the fresh record that stood in its place. A save that the archive lacks, or holds in a form that the
    /// sub-game cannot read, stays lost.
    /// </summary>
    /// <returns>
    /// The saves put back, by their path inside the archive, and whether the restore ran to its end; it did not if the
    /// archive could not be unpacked or a save could not be written, and what was put back by then stays.
    /// </returns>
    public (IReadOnlyList<string> Restored, bool Ended) RestoreLost(int userId, byte[] archive)
    {
        var lost = LostFiles(userId);
        var subGameSaves = SubGame.BackedUpSaves.ToDictionary(EntryOfSubGameSave);
        string folder = FullPath(userId);
        var restored = new List<string>();
        try
        {
            // Unpacked beside the folder, where a start after a stop clears what it left.
            ZipHelper.UnpackBeside(archive, Password, folder, InputLimits.Restore, unpacked =>
            {
                foreach (string entry in lost)
                {
                    if (SafeFile.Read(Path.Combine(unpacked, entry)) is not { } bytes)
                    {
                        Log.Error($"The backup holds no {entry}; it stays lost.");
                        continue;
                    }

                    string save;
                    if (subGameSaves.TryGetValue(entry, out string? name))
                    {
                        if (!SubGame.CanRead(name, bytes))
                        {
                            Log.Error($"The backup's copy of {entry} cannot be read; it stays lost.");
                            continue;
                        }

                        save = LocalCacheHelper.GetFullPath(name);
                    }
                    else
                    {
                        save = Path.Combine(folder, entry);
                    }

                    SafeFile.Write(save, bytes);
                    SafeFile.Write(save, bytes);
                    DeleteSetAsideBeside(save);
                    restored.Add(entry);
                }
            });
            return (restored, true);
        }
        catch (Exception error)
        {
            // Damaged bytes can fail the archive reader in any way; what was put back by then stays, as it is whole.
            Log.Error($"Could not restore the lost saves from the backup: {error.Message}");
            return (restored, false);
        }
    }

    /// <summary>A save of the sub-game by its path inside an archive, and so inside a folder unpacked from one.</summary>
    public static string EntryOfSubGameSave(string save) => $"{SubGameFolder}/{Path.GetFileName(save)}";

    /// <summary>The progress of the folder in use, and of the sub-game's saves where the sub-game reads them.</summary>
    internal ProgressSummary SummaryInUse(int userId) => ProgressSummary.Read(entry => InUse(userId, entry));

    /// <summary>
    /// The progress that taking another user's folder on this device would bring, as choosing it does: its own saves, and
    /// the sub-game's that it holds unpacked; without them the sub-game's stay as they are.
    /// </summary>
    internal ProgressSummary SummaryOfFolder(int userId, int inUse)
    {
        string folder = GetGameDataPath(userId);
        return ProgressSummary.Read(entry =>
            !IsSubGameEntry(entry) || File.Exists(LocalCacheHelper.GetFullPath($"{folder}/{entry}")) ? $"{folder}/{entry}" : InUse(inUse, entry));
    }

    /// <summary>
    /// The progress that an archive would leave in the folder in use, leaving the folder alone: unpacked over it, every
    /// save of the folder is the archive's, and each of the sub-game's that it holds; restoring only <paramref name="lost"/>,
    /// those of them that it holds, and the rest as they are. Null if the archive cannot be read.
    /// </summary>
    internal ProgressSummary? SummaryOfArchive(int userId, byte[] archive, IReadOnlyCollection<string>? lost = null)
    {
        ProgressSummary? summary = null;
        try
        {
            ZipHelper.UnpackBeside(archive, Password, FullPath(userId), InputLimits.Restore, unpacked =>
            {
                string inArchive = Path.GetRelativePath(FolderHelper.ap, unpacked);
                summary = ProgressSummary.Read(entry =>
                {
                    bool held = File.Exists(Path.Combine(unpacked, entry));
                    bool taken = lost is null ? held || !IsSubGameEntry(entry) : held && lost.Contains(entry);
                    return taken ? $"{inArchive}/{entry}" : InUse(userId, entry);
                });
            });
        }
        catch (Exception error)
        {
            // Damaged bytes can fail the archive reader in any way.
            Log.Error($"Could not read the progress of the backup: {error.Message}");
        }

        return summary;
    }

    public void CopyData(int oldGameDataUserId, int newGameDataUserId)
    {
        if (oldGameDataUserId != newGameDataUserId)
        {
            Clear(newGameDataUserId);
            LocalCacheHelper.CopyDirectory(GetGameDataPath(oldGameDataUserId), GetGameDataPath(newGameDataUserId));
        }
    }

    /// <summary>The files of the folder itself that a backup takes, by their path inside it.</summary>
    private IReadOnlyList<string> FolderFiles(int userId) => [.. Entries(userId).Where(static path => !SafeFile.IsLeftover(path))];

    /// <summary>The files that a backup of the folder takes, by their path inside the archive.</summary>
    public IReadOnlyList<string> HeldFiles(int userId) =>
    [
        .. FolderFiles(userId)
            .Union(LastingSubGameSaves.Where(static save => File.Exists(save.Save)).Select(static save => save.Entry)),
    ];

    /// <summary>The saves of the folder and the sub-game's that were damaged in every generation and not yet restored, by their path inside the archive.</summary>
    public IReadOnlyList<string> LostFiles(int userId) =>
    [
        .. Entries(userId).Where(SafeFile.IsLostMark).Select(SafeFile.SaveOfLostMark)
            .Union(LastingSubGameSaves.Where(static save => Path.Exists(SafeFile.LostMarkOf(save.Save))).Select(static save => save.Entry)),
    ];

    /// <summary>Deletes the damaged files that were set aside in the folder, and the marks of those lost.</summary>
    public void DeleteSetAside(int userId)
    {
        var marks = Entries(userId).Where(path => SafeFile.IsSetAside(path) || SafeFile.IsLostMark(path)).ToList();
        foreach (string path in marks.Select(path => Path.Combine(FullPath(userId), path)))
        {
            SafeFile.DeleteEntry(path);
        }
    }

    /// <summary>Marks as lost each save, by its path inside the archive, that is gone in both generations: the folder's own, and the sub-game's where they are kept.</summary>
    public void MarkIfMissing(int userId, IReadOnlyCollection<string> entries)
    {
        foreach (var (_, save) in SubGameSaves.Where(save => entries.Contains(save.Entry)))
        {
            SafeFile.MarkIfMissing(save);
        }

        // Any other entry under a subfolder stands for no save of the folder's own.
        var saves = entries.Where(static path => !path.Contains('/')).ToList();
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
                SafeFile.DeleteEntry(Path.Combine(FullPath(userId), path));
            }

            // The sub-game's saves travel with the folder, so their marks go with the folder's.
            foreach (string mark in SubGameSaves.Select(static save => SafeFile.LostMarkOf(save.Save)).Where(File.Exists))
            {
                SafeFile.DeleteEntry(mark);
            }

            return LostFiles(userId).Count == 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not clear the marks of the lost saves: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes the sub-game's saves that a restore unpacked into the folder over those that the sub-game reads, clears what
    /// damage left beside them, and deletes the unpacked copies. A save that the archive did not hold, or held in a form
    /// that the sub-game cannot read, stays as it is; but a game in progress that an archive with the sub-game's folder
    /// did not hold is ended, as the restored progress is of a moment without it. An archive without the folder at all
    /// was packed before the sub-game's saves travelled in it, and leaves them all alone.
    /// </summary>
    public void PutSubGameSavesInPlace(int userId)
    {
        string unpacked = Path.Combine(FullPath(userId), SubGameFolder);
        bool holdsSubGame = Directory.Exists(unpacked);
        foreach (string name in SubGame.BackedUpSaves)
        {
            string save = LocalCacheHelper.GetFullPath(name);
            try
            {
                if (SafeFile.Read(Path.Combine(unpacked, Path.GetFileName(name))) is not { } restored)
                {
                    if (holdsSubGame && SubGame.IsGameInProgress(name))
                    {
                        SafeFile.Delete(save);
                        DeleteSetAsideBeside(save);
                    }

                    continue;
                }

                if (!SubGame.CanRead(name, restored))
                {
                    Log.Error($"The backup's copy of {Path.GetFileName(save)} cannot be read; keeping the one in place.");
                    continue;
                }

                // Twice, so that the previous generation holds the restored copy too: damage to it must never bring back
                // what the save held before the restore, which is of another moment than the host's restored progress.
                SafeFile.Write(save, restored);
                SafeFile.Write(save, restored);
                DeleteSetAsideBeside(save);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not restore {Path.GetFileName(save)}: {error.Message}");
            }
        }

        try
        {
            // The copies have served: the next backup takes the saves themselves.
            SafeFile.DeleteEntry(unpacked);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete the restored copies of the sub-game's saves: {error.Message}");
        }
    }

    /// <summary>
    /// Whether the folder holds saves that an archive lacks or holds otherwise, written after all that the archive holds:
    /// progress that replacing the folder by the archive would lose. With no archive, whether it holds saves at all.
    /// </summary>
    public bool HoldsNewerThan(int userId, byte[]? archive)
    {
        string folder = FullPath(userId);
        var held = FolderFiles(userId);
        if (held.Count == 0 || archive is null)
        {
            return held.Count > 0;
        }

        try
        {
            using var zip = new ZipFile(new MemoryStream(archive));
            var entries = zip.Cast<ZipEntry>().Where(static entry => entry.IsFile).DistinctBy(static entry => entry.Name).ToDictionary(static entry => entry.Name);
            if (entries.Count == 0)
            {
                return true;
            }

            // An archive stores the files' own times, to two seconds, so a folder unpacked from it earlier is not newer.
            bool differs = held.Any(path => !entries.TryGetValue(path, out var entry) || !HoldsSame(Path.Combine(folder, path), entry));
            if (!differs)
            {
                return false;
            }

            // A folder that still bears the stamp of the packing that made the archive has only played on since, whatever
            // the clock says now: a clock set back would make its later saves look older than the archive.
            if (entries.TryGetValue(VersionFile, out var stamp) && IsStampOf(Path.Combine(folder, VersionFile), stamp))
            {
                return true;
            }

            var newestHere = held.Max(path => File.GetLastWriteTime(Path.Combine(folder, path)));
            return newestHere > entries.Values.Max(static entry => entry.DateTime);
        }
        catch (Exception error)
        {
            // Damaged bytes can fail the archive reader in any way, and such an archive cannot be unpacked over the folder either.
            Log.Error($"Could not compare the game data with the backup: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// The users whose folder this device packed for a backup and still holds saves, the one packed last first, with the
    /// time of that packing. Only the folder in use is ever packed, so the first is the one that auto backup switched to.
    /// </summary>
    public IReadOnlyList<(int UserId, DateTime PackedUtc)> FoldersPackedHere()
    {
        string saves = FolderHelper.ap;
        if (!Directory.Exists(saves))
        {
            return [];
        }

        // The local copy of each archive, in either generation, is the mark of a packing.
        var packed = new Dictionary<int, DateTime>();
        foreach (string path in Directory.EnumerateFiles(saves, ArchivePrefix + "*"))
        {
            string name = Path.GetFileName(path);
            int end = name.IndexOf(ArchiveExtension, ArchivePrefix.Length, StringComparison.Ordinal);
            if (end > 0 && int.TryParse(name.AsSpan(ArchivePrefix.Length, end - ArchivePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int user)
                && user > 0 && FolderFiles(user).Count > 0)
            {
                var time = File.GetLastWriteTimeUtc(path);
                packed[user] = packed.TryGetValue(user, out var other) && other > time ? other : time;
            }
        }

        return [.. packed.OrderByDescending(static pair => pair.Value).Select(static pair => (pair.Key, pair.Value))];
    }

    /// <summary>
    /// Finishes the restores that a stop cut short, before any save is read: a folder that was moved aside to be replaced
    /// comes back unless the backup already took its place. Otherwise the start would find no folder, begin as a new
    /// player there, and the next restore would delete the player's own folder as a leftover.
    /// </summary>
    public void FinishCutShortRestores()
    {
        string folders = Path.GetDirectoryName(FullPath(0))!;
        if (!Directory.Exists(folders))
        {
            return;
        }

        foreach (string beside in Directory.GetDirectories(folders).Where(ZipHelper.IsBesideUnpacking))
        {
            try
            {
                ZipHelper.FinishCutShort(Path.ChangeExtension(beside, null));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not finish the restore that was cut short in {Path.GetFileName(beside)}: {error.Message}");
            }
        }
    }

    public void Clear(int userId) => LocalCacheHelper.ClearDirectory(GetGameDataPath(userId));

    private string FullPath(int userId) => LocalCacheHelper.GetFullPath(GetGameDataPath(userId));

    private static bool IsSubGameEntry(string entry) => entry.StartsWith(SubGameFolder + "/", StringComparison.Ordinal);

    // Where the progress in use keeps a save of the archive: the folder's in the folder, the sub-game's where it reads them.
    private string InUse(int userId, string entry) =>
        IsSubGameEntry(entry) ? SubGame.BackedUpSaves.First(save => EntryOfSubGameSave(save) == entry) : $"{GetGameDataPath(userId)}/{entry}";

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
            SafeFile.DeleteEntry(path);
        }
    }

    // A save that cannot be read is no copy of the archive's: its folder is not to be replaced unasked.
    private static bool HoldsSame(string path, ZipEntry entry)
    {
        try
        {
            return SafeFile.Read(path) is { } bytes && bytes.Length == entry.Size && System.IO.Hashing.Crc32.HashToUInt32(bytes) == entry.Crc;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The stamp is written just before each packing, and the archive keeps its local time to two seconds, so the two tell
    // one packing apart from another. A change of time zone moves the local time read here by whole quarter hours.
    private static bool IsStampOf(string path, ZipEntry stamp)
    {
        var apart = File.GetLastWriteTime(path) - stamp.DateTime;
        double pastQuarter = ((apart.TotalSeconds % ZoneStepSeconds) + ZoneStepSeconds) % ZoneStepSeconds;
        return HoldsSame(path, stamp) && Math.Abs(apart.TotalHours) <= WidestZoneChangeHours && pastQuarter < ZipTimeResolutionSeconds;
    }

    private string VersionPath(int userId) => GetGameDataPath(userId) + "/" + VersionFile;
}
