/*
 * Loads and keeps the mission table and the player's progress, which the rest of the class reads
 * and changes. Initialize must run first: it loads the award table, then the progress, and posts
 * E_ON_MISSION_TREE_RESPONSED, on which the bar redraws. From then on the progress is changed in
 * place and written out whole by SaveRespCache. Stored data is checked as it is parsed, because
 * later code indexes into its lists without testing their length.
 */
using Carrom.Game.Economy;
using Carrom.Messages.TaskTree;
using Google.Protobuf;

namespace Carrom.Game.Progression;

/// <summary>The player's level track: its table, the progress along it, its awards and the double-experience window.</summary>
public sealed partial class MissionTreeMgr : Singleton<MissionTreeMgr>
{
    /// <summary>The levels with an award of their own; all beyond them share the default award.</summary>
    public const int ListedLevels = 150;

    private const string TableName = "tasktree_config";
    private const string AwardTablePath = "mission/missionawardconfig.data";
    private const string OlderProgressPath = "mission/missionresp.data";

    private MissionTreeConfig _config = new();
    private TaskTreeLevelAwardConfigs _awardTable = new();
    /// <summary>
    /// Null until Initialize has loaded it. GetPlayerInfo and GetLevelInfos hand out its live
    /// objects, so whoever needs the old values must clone them before a change, as AddExp does.
    /// </summary>
    private QueryTaskTreeInfoResp? _progress;

    private static string Password => Settings.Text("passwords.missionTree");

    private static string ProgressPath => LocalFile.OfUser(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA);

    /// <summary>
    /// Entry 150 is the 151st, since the listed levels fill 0 to 149.
    /// </summary>
    private LevelConfig DefaultLevel => _config.level_config[ListedLevels];

    public static QueryTaskTreeInfoResp? GetLoclMissionTreeProgressCacheByUserId(long userId) =>
        ReadProgress(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA.With(userId));

    /// <summary>A copy of the progress that lies elsewhere, such as in an unpacked backup; every failure to read it is let through.</summary>
    public static QueryTaskTreeInfoResp? ReadAt(string path) => LocalCacheHelper.Get(path, ParseProgress, Password);

    public void Initialize()
    {
        this.Listen(E_ON_GAME_VS_ROBOT_BOUT_RESULT, OnMissionBoutResult);
        this.Listen(E_ON_PEAKSHOT_GET_STARS, OnMissionPeakshotStar);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, OnAutoBackupOpened);
        // The table comes first because new progress takes the first level's experience from it.
        // The ledger's handlers come last, as they work on the loaded progress and table.
        LoadAwardCache();
        LoadMissionTreeProgressCache();
        OwedLedger.GetInstance().OnFinish(OwedKinds.MissionAward, MarkClaimed);
        OwedLedger.GetInstance().OnFinish(OwedKinds.DoubleExp, OpenOwedWindow);
    }

    /// <summary>The tree is decided on the device, so there are no server messages to handle.</summary>
    public void RegisteNetworkMessageHandlers() { }

    public bool IsReady() => _progress is { Code: 0 };

    public int GetCurrentLevel() => GetPlayerInfo()?.CurrentLevel ?? 0;

    public int GetCurrentExp() => GetPlayerInfo()?.CurrentExp ?? 0;

    public TaskTreePlayerInfo? GetPlayerInfo() => _progress?.PlayerInfo;

    public IReadOnlyList<TaskTreeLevelInfo>? GetLevelInfos() => _progress?.LevelInfo;

    public TaskTreeLevelAwardConfigs GetAwardConfigs() => _awardTable;

    public QueryTaskTreeInfoResp? GetQueryTaskTreeInfoResp() => _progress;

    private static QueryTaskTreeInfoResp? ReadProgress(string path) => LocalCacheHelper.Load(path, ParseProgress, Password);

    /// <summary>
    /// Only user id 0 falls back to the older path; for another id the result is null and new
    /// progress is made.
    /// </summary>
    private static QueryTaskTreeInfoResp? LoadRespCache() =>
        GlobalInfo.Instance.GameDataUserId == 0 ? ReadProgress(OlderProgressPath) : null;

    /// <summary>
    /// LevelUp takes level n from LevelInfo[n - 1], so a list of any other length is refused.
    /// </summary>
    private static QueryTaskTreeInfoResp ParseProgress(byte[] bytes) =>
        QueryTaskTreeInfoResp.Parser.ParseFrom(bytes) is { PlayerInfo.CurrentLevel: >= 0, LevelInfo.Count: ListedLevels } progress
            ? progress
            : throw new InvalidDataException("The mission progress is incomplete.");

    private static TaskTreeLevelAwardConfigs ParseAwardTable(byte[] bytes) =>
        TaskTreeLevelAwardConfigs.Parser.ParseFrom(bytes) is { LevelAward.Count: ListedLevels } table
            ? table
            : throw new InvalidDataException("The mission award table is incomplete.");

    private void OnAutoBackupOpened(bool useOld)
    {
        if (useOld)
        {
            LoadMissionTreeProgressCache();
        }
    }

    // An installation keeps the table it started with, so that an update never changes what a player was promised.
    private void LoadAwardCache()
    {
        _config = AssetBundleMgr.LoadTable<MissionTreeConfig>(ABPathConst.AB_CONFIG, TableName);
        // The count is tested first, as DefaultLevel would index past the end of a shorter list. A
        // default level that took 0 experience could keep the loop in AddExp running for ever,
        // since each level-up would subtract nothing.
        if (_config.level_config.Count != ListedLevels + 1 || DefaultLevel.exp <= 0)
        {
            throw new ContentException($"{TableName} needs {ListedLevels} levels and a default entry that takes experience.");
        }

        var stored = LocalCacheHelper.Load(AwardTablePath, ParseAwardTable, Password);
        _awardTable = stored ?? AwardCacheFromConfig();
        if (stored is null)
        {
            SaveAwardCache();
        }
    }

    private TaskTreeLevelAwardConfigs AwardCacheFromConfig()
    {
        // Take leaves out the default entry, which supplies DefaultAward instead. RowOf finds a
        // row by its Index, so the table's level fields must run from 1 to 150.
        var levels = _config.level_config.Take(ListedLevels)
            .Select(static row => new TaskTreeLevelAwardItems { Index = row.level, Exp = row.exp, AwardItems = { row.Items } });
        return new() { LevelAward = { levels }, DefaultAward = { DefaultLevel.Items } };
    }

    private void SaveAwardCache() => LocalCacheHelper.Save(AwardTablePath, _awardTable.ToByteArray, Password);

    private void LoadMissionTreeProgressCache()
    {
        _progress = ReadProgress(ProgressPath);
        if (_progress is null)
        {
            _progress = LoadRespCache() ?? MakeQueryTaskTreeInfoResp();
            SaveRespCache();
        }

        // A waiting gain was measured against the progress just replaced, so its steps would no
        // longer add up.
        ClearLastPlayerInfo();
        E_ON_MISSION_TREE_RESPONSED.PostAsync();
    }

    /// <summary>
    /// Level and experience start at 0, and each listed award at 0, which is Unclaimed although its
    /// level is not reached; claiming all levels therefore tests IsLevelArrived too. The default
    /// award has no such test there, so it starts as Claimed, or it would be paid at level 0.
    /// LevelUp opens it beyond level 150.
    /// </summary>
    private QueryTaskTreeInfoResp MakeQueryTaskTreeInfoResp() => new()
    {
        PlayerInfo = new() { NextLevelExp = _awardTable.LevelAward[0].Exp },
        LevelInfo = { Enumerable.Range(1, ListedLevels).Select(static level => new TaskTreeLevelInfo { Index = level }) },
        DefaultAwardStatus = MissionAwardStatus.Claimed,
        DoubleStatus = new(),
    };

    private void SaveRespCache() => LocalCacheHelper.Save(ProgressPath, () => _progress?.ToByteArray(), Password);
}
