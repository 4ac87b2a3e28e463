using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.FreeTask;
using Google.Protobuf;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Progression;

/// <summary>
/// The shop's daily ad tasks and the free coins. It records each reward as owed as it is given and announces it; the
/// congratulations pop-up pays it, or else the next start.
/// </summary>
public sealed partial class FreeTaskMgr : Singleton<FreeTaskMgr>
{
    private readonly Queue<long> _owedShopRewards = new();
    private (int Index, long Owed)? _watchedTask;

    private const string TaskPath = "freetaskawarddata/freetaskawarddata{0}.data";
    private const int Available = 0;
    private const int UsedUp = 2;

    private readonly OrderedDictionary<int, ShopAdRewardInfo> _tasks = [];
    private FreeTaskConfig _config = new();

    /// <summary>The shop's tasks by their index, in display order.</summary>
    public IReadOnlyDictionary<int, ShopAdRewardInfo> ShopAdTaskAwardDic => _tasks;

    private static string Password => Settings.Text("passwords.freeTask");

    public void Initialize()
    {
        LoadConfig();
        LoadCache();
        FreshCache();
        SaveCache();
        LoadFreeCoinsCache();
        OwedLedger.GetInstance().OnFinish(OwedKinds.FreeCoins, MarkReceived);
        OwedLedger.GetInstance().OnFinish(OwedKinds.ShopAdReward, CountReward);
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.CoinShop, ReceiveAdSlot);
    }

    public ShopAdRewardInfo? GetShopAdRewardInfo(int index) => ShopAdTaskAwardDic.GetValueOrDefault(index);

    public bool ExistsAvaialbeShopAdTask()
    {
        FreshCache();
        return _tasks.Values.Any(static task => task.RemainCount > 0);
    }

    /// <summary>When a task can next be done: long ago unless it is used up, and null if there is no such task.</summary>
    public DateTime? GetShopAdTaskNextDateTime(int index)
    {
        FreshCache();
        return GetShopAdRewardInfo(index) is { } task
            ? DateHelper.ConvertFromUnixTimestamp(task.RemainCount > 0 ? 0 : CooldownOf(task.CooldownTime))
            : null;
    }

    /// <summary>Gives one of a task's rewards for today, if any is left; the report of the task's ad has owed it already.</summary>
    public void RequestGetShopAdReward(int index)
    {
        LogEventHelper.LogEvent("LobbyShopOnFreeAdClickSuccess");
        if (_watchedTask is (var watched, var owed) && watched == index && WatchedAds.GetInstance().Take(AdRewardedShowScenes.FreeShop) == owed)
        {
            _watchedTask = null;
            AnnounceShopReward(index, owed);
        }
        else if (GiveShopAdReward(index) is { } given)
        {
            AnnounceShopReward(index, given);
        }
    }

    /// <summary>Owes one of a task's rewards, for an ad that reports that it was watched; null if none is left.</summary>
    public long? OweShopAdReward(int index)
    {
        long? owed = GiveShopAdReward(index);
        _watchedTask = owed is { } id ? (index, id) : null;
        return owed;
    }

    private long? GiveShopAdReward(int index)
    {
        FreshCache();
        long? owed = null;
        if (GetShopAdRewardInfo(index) is { RemainCount: > 0 } task)
        {
            task.AwardItem.Count = _config.shopad_configs.First(row => row.index == index).DrawAmount(Rng.Gameplay);
            task.RemainCount--;
            task.AwardStatus = task.RemainCount == 0 ? UsedUp : Available;

            // Owed before the task is saved; a start after a stop between the two counts the reward again.
            owed = Owe(task.AwardItem, OwedKinds.ShopAdReward, $"{index}:{task.RemainCount}:{task.CooldownTime}");
        }

        SaveCache();
        return owed;
    }

    private void AnnounceShopReward(int index, long owed)
    {
        _owedShopRewards.Enqueue(owed);
        E_NOTIFY_ON_SHOP_AD_TASK_GET_REWARD_COMPLETED.PostAsync(true, _tasks[index].AwardItem.Clone());
    }

    /// <summary>The owed record of the oldest announced shop reward that no pop-up has taken, or 0.</summary>
    public long TakeOwedShopReward() => _owedShopRewards.TryDequeue(out long id) ? id : 0;

    private static long Owe(AwardItem award, string kind, string key) =>
        OwedLedger.GetInstance().Owe(AwardList.Owing([new GetPropItemInfo { propId = award.PropId, num = award.Count }], kind, key));

    // Counts a reward that a stop cut short, if its day's count is still the one that was stored then.
    private void CountReward(Owed owed)
    {
        if (owed.Key.Split(':') is [var index, var remain, var cooldown] && int.TryParse(index, out int at)
            && int.TryParse(remain, out int left) && long.TryParse(cooldown, out long until)
            && _tasks.GetValueOrDefault(at) is { } task && task.CooldownTime == until && task.RemainCount > left)
        {
            task.RemainCount = left;
            task.AwardStatus = left == 0 ? UsedUp : Available;
            SaveCache();
        }
    }

    private void LoadConfig() => _config = AssetBundleMgr.LoadTable<FreeTaskConfig>(ABPathConst.AB_CONFIG, RlsDbg.FREETASK_CONFIG_NAME);

    private void LoadCache()
    {
        foreach (var row in _config.shopad_configs)
        {
            var task = LocalCacheHelper.Load(TaskPath.With(row.index), ShopAdRewardInfo.Parser.ParseFrom, Password) ?? new();
            task.AwardItem ??= new();
            _tasks[row.index] = task;
        }
    }

    private void FreshCache()
    {
        foreach (var row in _config.shopad_configs)
        {
            var task = _tasks[row.index];
            (task.Index, task.Desc, task.AwardItem.PropId) = (row.index, row.desc, row.award);
            if (CooldownEnded(task.CooldownTime))
            {
                task.AwardStatus = Available;
                task.RemainCount = row.max_count;
                task.CooldownTime = StoredCooldown(DateHelper.ConvertToUnixTimestamp(Clock.Now.Date.AddDays(1)));
            }
        }
    }

    // The stored field has 32 bits. Read signed before 1970 and unsigned after 2038, whichever lies nearer the clock, it
    // holds every midnight from 1901 to 2106; were a later midnight read as one long over, the tasks would be new at every
    // look. The last second that it holds waits for a clock set back before it, never for one past it.
    private static bool CooldownEnded(int stored) =>
        CooldownOf(stored) is var until && until == uint.MaxValue ? StoredTime.IsFarAhead(until) : StoredTime.HasEnded(until);

    private static long CooldownOf(int stored) =>
        Math.Abs(stored - DateHelper.UnixNow) <= Math.Abs((uint)stored - DateHelper.UnixNow) ? stored : (uint)stored;

    private static int StoredCooldown(long seconds) => unchecked((int)Math.Clamp(seconds, int.MinValue, uint.MaxValue));

    private void SaveCache()
    {
        foreach (var (index, task) in _tasks)
        {
            LocalCacheHelper.Save(TaskPath.With(index), task.ToByteArray, Password);
        }
    }
}
