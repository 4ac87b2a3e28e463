using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>Owns the PeakShot season, its levels and the player's progress; all three are missing until it is ready.</summary>
public sealed class PeakShotMgr : Singleton<PeakShotMgr>, IPeakShotMgr
{
    private const int OfflineSeasonVersion = 1;
    private const string OldestSupportedGame = "1.0.0";

    private readonly Dictionary<int, PeakShotLevelConfig> configDic = [];
    private bool isReady;
    private bool inProcess;

    public PeakShotSeason? InnerPeakShotSeason { get; internal set; }
    public PeakShotProgress? InnerPeakShotProgress { get; private set; }
    public PeakShotData? PeakShotData { get; private set; }

    /// <summary>Also missing when this version of the game does not support the season.</summary>
    public PeakShotLevel? PeakShotLevel { get; private set; }

    public int currentUserId { get; private set; }

    public IPeakShotSeason? PeakShotSeason => InnerPeakShotSeason;
    public IPeakShotProgress? PeakShotProgress => InnerPeakShotProgress;

    /// <summary>The preference that is set by the player's first success.</summary>
    internal static string TutorialDoneKey => PlayerPrefKey.KEY_PEAKSHOT_TUTORIAL_DONE.With(GlobalInfo.Instance.CurrentUserid);

    public async Task InitializeAsync()
    {
        this.Listen(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, OnInitializeCompleted);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, OnAutoBackupOpened);

        var info = GetPlayerPeakShotInfo();
        InnerPeakShotSeason = new PeakShotSeason(info.Version, info.ClientVer, info.ServerTime, info.StartTime, info.EndTime);
        PeakShotData = new PeakShotData(InnerPeakShotSeason);
        await PeakShotData.LoadAsync();
        PeakShotInit(InnerPeakShotSeason, PeakShotData);
    }

    public bool IsReady() => isReady;

    public bool IsInProcess() => inProcess;

    /// <summary>Whether the player has yet to meet the mode; the level to guide them through is then the first.</summary>
    public bool NeedGuide(out int levelId)
    {
        levelId = 0;
        if (PlayerPrefsHelper.GetBool(TutorialDoneKey)
            || PeakShotLevel?.GetFirstLevel() is not { } first
            || PeakShotProgress?.GetByLevelId(first.Id) is { B: not 0 })
        {
            return false;
        }

        levelId = first.Id;
        return true;
    }

    public PeakShotLevelConfig? GetConfig(int levelId) => configDic.GetValueOrDefault(levelId);

    public PeakShotGameCost? GetAgainCost(int levelId, int boutNum, int starNum) =>
        LevelPrices.RetryCost(GetConfig(levelId), boutNum, starNum);

    public long GetLevelStarAwardCoins(int levelId, int starsDiff, int stars) =>
        LevelPrices.StarCoins(GetConfig(levelId), starsDiff, stars);

    /// <summary>The season is made up on the device, so that it is always running.</summary>
    public PlayerPeakShotInfoResp GetPlayerPeakShotInfo() => new()
    {
        Version = OfflineSeasonVersion,
        StartTime = DateHelper.ConvertToUnixTimestamp(Clock.Now.AddDays(-1)),
        EndTime = DateHelper.ConvertToUnixTimestamp(Clock.Now.AddYears(1)),
        ClientVer = OldestSupportedGame,
    };

    public void NetworkCheckLevelUpdateResp(NetworkBuffer buffer) => PeakShotLevel?.NetworkCheckLevelUpdateResp(buffer);

    private void PeakShotInit(PeakShotSeason season, PeakShotData data)
    {
        if (inProcess)
        {
            return;
        }

        inProcess = true;
        if (season.VersionIsDifferent())
        {
            season.UseServerVersion();
        }

        InnerPeakShotProgress = new PeakShotProgress(season, serverProgress: null);
        OwedLedger.GetInstance().OnFinish(OwedKinds.PeakShotStars, FinishStars);
        OwedLedger.GetInstance().OnFinish(OwedKinds.PeakShotRetry, ForgiveStartedRetry);
        bool isSupported = season.ClientIsSupport(out _);
        PeakShotLevel = isSupported ? new PeakShotLevel(season, data.LevelData) : null;
        foreach (var config in data.LevelConfigs)
        {
            configDic.TryAdd(config.Level, config);
        }

        currentUserId = GlobalInfo.Instance.CurrentUserid;
        (isReady, inProcess) = (true, false);
        data.CheckUpdate(season.CurrentVersion);
        E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED.Post(new PeakShotInitializeCompletedEventArgs { ClientIsSupport = isSupported });
    }

    // Stars whose coins a stop left owed are saved with the coins, if they were not yet.
    private void FinishStars(Owed owed)
    {
        if (owed.Key.Split(':') is not [var level, var stars] || !int.TryParse(level, out int levelId) || !int.TryParse(stars, out int earned))
        {
            return;
        }

        var record = InnerPeakShotProgress?.GetByLevelId(levelId) ?? LevelProgressDo.Init(levelId);
        if (record.S < earned)
        {
            record.S = earned;
            InnerPeakShotProgress?.Update(record);
        }
    }

    /// <summary>Owes a retry of a level for an ad, for the ad to pay once it reports that it was watched.</summary>
    /// <returns>The record's id.</returns>
    public static long OweAdRetry(int levelId, int bouts) =>
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.PeakShotAdRetry, Key = AdRetryKey(levelId, bouts) });

    /// <summary>Whether an ad has paid for the next bout of a level, which has not begun yet.</summary>
    public static bool IsRetryPaidByAd(LevelProgressDo record) =>
        OwedLedger.GetInstance().Pending.Any(owed => owed.Kind == OwedKinds.PeakShotAdRetry && owed.Key == AdRetryKey(record.Id, record.B));

    /// <summary>Takes the retries that ads paid for a level as delivered, now that a bout of it has begun.</summary>
    public static void DeliverAdRetries(int levelId)
    {
        var ledger = OwedLedger.GetInstance();
        foreach (var owed in ledger.Pending.Where(owed => owed.Kind == OwedKinds.PeakShotAdRetry && owed.Key.StartsWith($"{levelId}:", StringComparison.Ordinal)).ToList())
        {
            ledger.Settle(owed.Id);
        }
    }

    private static string AdRetryKey(int levelId, int bouts) => $"{levelId}:{bouts}";

    // A retry whose bout has begun has been delivered, and its price is no longer owed back.
    private void ForgiveStartedRetry(Owed owed)
    {
        if (owed.Key.Split(':') is [var level, var bouts] && int.TryParse(level, out int levelId) && int.TryParse(bouts, out int before)
            && InnerPeakShotProgress?.GetByLevelId(levelId)?.B > before)
        {
            owed.Coins = 0;
        }
    }

    private void OnInitializeCompleted(PeakShotInitializeCompletedEventArgs args)
    {
        if (args.ClientIsSupport)
        {
            PeakShotLevel?.CheckLevelUpdateRequest();
        }
    }

    private void OnAutoBackupOpened(bool useOld)
    {
        if (useOld)
        {
            InnerPeakShotProgress?.GetFromDB();
        }
    }
}
