using Carrom.Game.Economy;
using Carrom.Game.Protocol;
namespace Carrom.Game.Progression;

/// <summary>
/// The weekly pass: it earns keys from matches and PeakShot stars, and starts afresh every Monday. It records what a
/// collected reward owes, which the screen that shows it pays.
/// </summary>
public sealed class PassDataMgr : Singleton<PassDataMgr>
{
    private const int ExpPerStar = 5;
    private const int ExpForQueen = 1;
    private const int TopLevel = 10;
    private const float TickSeconds = 1f;

    private readonly Dictionary<long, PassGameExpConfig> GameAddExp;
    private readonly PassData _data;
    private PassCacheData _record = new();

    private PassDataMgr()
    {
        var config = AssetBundleMgr.LoadTable<PassConfig>(ABPathConst.AB_CONFIG, "pass_config");
        _data = new PassData(config.LevelConfigs);
        GameAddExp = config.GameExpConfigs.ToDictionary(static row => row.boot);
        Tween.Every(TickSeconds, Tick);
        this.Listen(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, RefreshPassData);
        this.Listen(E_ON_PEAKSHOT_GET_STARS, AddPeakShotStar);
        this.Listen(E_ON_GAME_VS_ROBOT_BOUT_RESULT, AddGameStar);
        RefreshPassData(useOld: false);
        OwedLedger.GetInstance().OnFinish(OwedKinds.PassReward, MarkCollected);
    }

    /// <summary>The record of what the last collected rewards owe.</summary>
    public long OwedId { get; private set; }

    public long SecondsLeft => _record.EndTimeStamp - DateHelper.UnixNow;

    private static string SavePath => LocalFile.OfUser(LocalFile.KEY_USER_PASS_PROGRESS_DATA);

    public int GetPassItemCount() => _data.PassItems.Count;

    /// <summary>Levels count from 1.</summary>
    public PassLevelItem? GetPassLevelItem(int level) => _data.PassItems.ElementAtOrDefault(level - 1);

    public int GetPassCurLevel() => _data.Level;

    public int GetCurLevelExp() => _data.CurLevelExp;

    public int GetCurlLevelTotalExp() => _data.CurLevelTotapExp;

    /// <summary>How full the current level is; above 1 after a gain that was worth more than a level.</summary>
    public float GetCurLevelProcess() => (float)_data.CurLevelExp / _data.CurLevelTotapExp;

    public long GetPassEndTime() => _record.EndTimeStamp;

    /// <summary>The level whose rewards are on show: the last completed, but the first and the top one while they are filled.</summary>
    public int GetAwardLevel() =>
        _data.Level is < 2 or TopLevel || _data.CurLevelExp == _data.CurLevelTotapExp ? _data.Level : _data.Level - 1;

    /// <summary>The first level whose ad reward is waiting, else the one below the current level.</summary>
    public int GetFirstUnRewardAdLevel() =>
        _data.PassItems.Take(_data.Level).FirstOrDefault(static item => item.IsWaiting(PassAwardItem.Ad))?.Config.pass_level
        ?? _data.Level - 1;

    public List<PassAwardItem> GetUnRewardItems() =>
        [.. _data.PassItems.SelectMany(static item => item.Rewards.Where(reward => item.IsWaiting(reward.Type)))];

    /// <inheritdoc cref="PassData.AddExp"/>
    public bool AddExp(int exp)
    {
        bool isAdded = _data.AddExp(exp);
        (_record.CurLevel, _record.CurLevelExp) = (_data.Level, _data.CurLevelExp);
        _record.AwardStatus = _data.PassItems.ConvertAll(static item => item.ToStored());
        Save();
        return isAdded;
    }

    /// <summary>Marks a waiting reward collected. For any other it answers false, and the caller must not pay.</summary>
    public bool AwardOneItem(int level, int type)
    {
        if (GetPassLevelItem(level)?.IsWaiting(type) != true)
        {
            return false;
        }

        Owe([GetPassLevelItem(level)!.Rewards[type]]);
        MarkCollected(level, type);
        Save();
        return true;
    }

    /// <summary>Marks every waiting free reward collected, for the caller to pay.</summary>
    public List<PassAwardItem> AwardAllFreeItems()
    {
        var rewards = GetUnRewardItems().FindAll(static reward => reward.Type == PassAwardItem.Free);
        if (rewards.Count > 0)
        {
            Owe(rewards);
        }

        rewards.ForEach(reward => MarkCollected(reward.Level, reward.Type));
        Save();
        return rewards;
    }

    public PassAddExpInfo? PopAddExpInfo() => _data.PopAddExpInfo();

    public bool ExistsLastAddExp() => _data.LastAddExp > 0;

    public int PopLastAddExp()
    {
        int exp = _data.LastAddExp;
        _data.LastAddExp = 0;
        return exp;
    }

    /// <summary>
    /// Reads the current user's record, whichever progress they chose, and begins a new week if its own is over. A clock set
    /// back before the week began leaves the week as it is, to go on when the clock comes back; a week stored while the
    /// clock showed a far year keeps its progress as this week's.
    /// </summary>
    public void RefreshPassData(bool useOld)
    {
        var stored = LocalCacheHelper.Load(SavePath, Parse);
        if (stored is not null && StoredTime.IsFarAhead(stored.StartTimeStamp))
        {
            var week = PassCacheData.ForWeekOf(Clock.Now);
            (stored.StartTimeStamp, stored.EndTimeStamp) = (week.StartTimeStamp, week.EndTimeStamp);
            _record = stored;
            Save();
        }

        if (stored is not null && !StoredTime.HasEnded(stored.EndTimeStamp))
        {
            _record = stored;
        }
        else
        {
            _record = PassCacheData.ForWeekOf(Clock.Now);
            Save();

            // Last week's gain would be animated on this week's empty bar.
            _data.PopAddExpInfo();
        }

        _data.Restore(_record);
    }

    /// <summary>
    /// A copy of the record that lies elsewhere, such as in an unpacked backup; null if there is none, or it does not fit
    /// this pass. Every failure to read it is let through.
    /// </summary>
    public PassCacheData? RecordAt(string path) => LocalCacheHelper.Get(path, Parse);

    /// <summary>The level that a record would give this week: none, or one whose week is over, starts again at the first.</summary>
    public static int LevelOf(PassCacheData? record) =>
        record is not null && !StoredTime.HasEnded(record.EndTimeStamp) ? record.CurLevel : PassCacheData.ForWeekOf(Clock.Now).CurLevel;

    private PassCacheData? Parse(byte[] bytes) =>
        bytes.GetString().FromJson<PassCacheData>() is { } record && record.FitsPassOf(GetPassItemCount()) ? record : null;

    /// <summary>The keys that new PeakShot stars give.</summary>
    public static int StarExp(int stars) => stars * ExpPerStar;

    // Stars that owe what they give pay it through their record.
    private void AddPeakShotStar(PeakShotStarsEventArgs stars)
    {
        if (stars.OwedId == 0)
        {
            AddExp(StarExp(stars.Stars));
        }
    }

    /// <summary>The keys that a finished match gives; null in a room that gives none.</summary>
    public int? BoutExp(VsRobotBoutResultEventArgs result) =>
        GameAddExp.TryGetValue(result.RoomConfig.boot, out var room)
            ? (result.Winner == Winner.Me ? room.win : room.lose) + (result.HitRedPuck ? ExpForQueen : 0)
            : null;

    /// <summary>Adds the keys of an owed record once: the record's id is kept with the week's progress until the wallet has cleared it, and for a while after.</summary>
    public void AddOwedExp(long id, int exp)
    {
        OwedLedger.GetInstance().ForgetPaid(_record.Settled);
        if (!_record.Settled.Contains(id))
        {
            _record.Settled.Add(id);
            AddExp(exp);
        }
    }

    // A match that owes what it gives pays it through its record.
    private void AddGameStar(VsRobotBoutResultEventArgs result)
    {
        if (result.OwedId == 0 && BoutExp(result) is { } exp)
        {
            AddExp(exp);
        }
    }

    /// <summary>The lines of an award that the rewards make.</summary>
    public static List<GetPropItemInfo> LinesOf(IEnumerable<PassAwardItem> rewards) =>
        [.. rewards.Select(static reward => new GetPropItemInfo { propId = reward.RewardId, num = reward.RewardNum })];

    // Saved before the rewards are marked collected; every prop is added to its stock, and coins and gems also reach the wallet.
    private void Owe(List<PassAwardItem> rewards)
    {
        var lines = LinesOf(rewards);
        var owed = AwardList.Owing(lines, OwedKinds.PassReward, $"{_record.EndTimeStamp};{string.Join(',', rewards.Select(static reward => $"{reward.Level}:{reward.Type}"))}");
        owed.Props = [.. AwardList.Totals(lines).Select(static total => new OwedProp { Id = total.Prop.Id, Num = total.Total })];
        OwedId = OwedLedger.GetInstance().Owe(owed);
    }

    // After a stop, marks collected what the week that owed the rewards had not yet saved.
    private void MarkCollected(Owed owed)
    {
        if (owed.Key.Split(';') is not [var week, var rewards] || week != $"{_record.EndTimeStamp}")
        {
            return;
        }

        bool isChanged = false;
        foreach (string reward in rewards.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (reward.Split(':') is [var level, var type] && int.TryParse(level, out int at) && int.TryParse(type, out int kind)
                && GetPassLevelItem(at) is { } item && kind is PassAwardItem.Free or PassAwardItem.Ad && !item.IsCollected(kind))
            {
                MarkCollected(at, kind);
                isChanged = true;
            }
        }

        if (isChanged)
        {
            Save();
        }
    }

    private void MarkCollected(int level, int type)
    {
        _data.PassItems[level - 1].Collect(type);

        // A record that a restore or a fresh week brought may list fewer levels than the table.
        _record.AwardStatus = _data.PassItems.ConvertAll(static item => item.ToStored());
    }

    private void Tick()
    {
        if (StoredTime.HasEnded(_record.EndTimeStamp))
        {
            RefreshPassData(useOld: false);
            E_NOTIFY_PASS_DATA_UPDATE.PostAsync();
        }

        E_NOTIFY_PASS_LEFTTIME_UPDATE.PostAsync(SecondsLeft);
    }

    private void Save() => LocalCacheHelper.SaveJson(SavePath, _record);
}
