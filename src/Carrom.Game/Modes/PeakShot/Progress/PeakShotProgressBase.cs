/*
 * Holds the level records in memory, keyed by level id, and in a save file per user. The first
 * access to LocalProgressDic reads the file; later lookups use the table until GetFromDB replaces
 * it. UpdateDB writes the table back whole.
 */
using Carrom.Game.Economy;
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>Reads and writes the level records of the current game-data user, loading them on first use.</summary>
public abstract class PeakShotProgressBase
{
    private static readonly UserSaveFile<LevelProgressDoWapper> SaveFile =
        new(() => LocalFile.KEY_USER_PEAKSHOT_PROGRESS_DATA, "passwords.peakShot", legacyPath: "peak/progress.data");

    private OrderedDictionary<int, LevelProgressDo>? localProgressDic;

    protected PeakShotProgressBase(IPeakShotSeason season, PlayerPeakShotInfo? serverProgress)
    {
        Season = season;
        // Without server progress the dictionary stays empty; if a level occurs twice, the later
        // entry wins.
        foreach (var info in serverProgress?.LevelInfo ?? [])
        {
            serverProgressDic[info.Level] = info;
        }
    }

    public OrderedDictionary<int, LevelProgressDo> LocalProgressDic => localProgressDic ??= ReadTable();

    protected IPeakShotSeason Season { get; }
    protected Dictionary<int, PeakShotLevelInfo> serverProgressDic { get; } = [];

    public virtual LevelProgressDo? GetByLevelId(int levelId) => LocalProgressDic.GetValueOrDefault(levelId);

    public virtual int GetCollectedStars() => GetWapper().GetCollectedStars();

    /// <inheritdoc cref="UserSaveFile{T}.ReadAt"/>
    public static LevelProgressDoWapper? ReadAt(string path) => SaveFile.ReadAt(path);

    public virtual LevelProgressDoWapper? GetLocalDbByUserId(int userId) => SaveFile.Load(userId);

    public virtual void SaveDB(int userId, LevelProgressDoWapper wrapper) => SaveFile.Save(userId, wrapper);

    /// <summary>Replaces the table even when there is no file, so that one user's stars never pass to another.</summary>
    public void GetFromDB() => localProgressDic = ReadTable();

    /// <summary>
    /// Goes through the virtual SaveDB, so an override there also receives these saves.
    /// </summary>
    public void UpdateDB() => SaveDB(GlobalInfo.Instance.GameDataUserId, GetWapper());

    public string GetCachePath(int userId) => SaveFile.PathOf(userId);

    /// <summary>
    /// The list is new at each call but holds the table's own record objects: a changed record
    /// shows in the table, an added one does not.
    /// </summary>
    public LevelProgressDoWapper GetWapper() => new() { List = [.. LocalProgressDic.Values] };

    /// <summary>
    /// A missing file gives an empty table and null entries are dropped. Grouping leaves one record
    /// per id, as the dictionary's constructor rejects duplicate keys: of two records for level 7
    /// with 1 and 3 stars, the one with 3 stays.
    /// </summary>
    private OrderedDictionary<int, LevelProgressDo> ReadTable() => new(
        (SaveFile.Load()?.List ?? []).OfType<LevelProgressDo>()
            .GroupBy(record => record.Id, (id, records) => KeyValuePair.Create(id, records.MaxBy(record => record.S)!)));
}
