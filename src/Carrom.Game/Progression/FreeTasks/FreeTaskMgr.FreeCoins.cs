using Carrom.Game.Economy;
using Carrom.Messages.FreeTask;
using Google.Protobuf.Collections;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Progression;

// A set of free coins: a timed slot, then four that each take an ad. The timed slot's cool-down renews them all.
public sealed partial class FreeTaskMgr
{
    public const int AdSlots = 4;
    public const int Slots = AdSlots + 1;

    private const int TimedSlot = 0;

    private readonly Queue<long> _owedFreeCoins = new();
    private FreeCoinAwardInfo _timed = new();
    private (FreeCoinAwardInfo Slot, long Owed)? _watched;
    private Dictionary<int, FreeCoinAwardInfo> _adSlots = [];

    /// <summary>The timed slot.</summary>
    public FreeCoinAwardInfo GetFreeCoinAwardInfo()
    {
        TryInitAwardInfos();
        return _timed;
    }

    public IReadOnlyDictionary<int, FreeCoinAwardInfo> GetFreeAdCoinAwardInfos()
    {
        TryInitAwardInfos();
        return _adSlots;
    }

    public int GetFreeAdCoinCollectedCount() => _adSlots.Values.Count(static slot => slot.Received);

    public int GetCanCollectCount() => (GetFreeCoinAwardInfo().Received ? AdSlots : Slots) - GetFreeAdCoinCollectedCount();

    public DateTime GetFreeAdCoinNextDateTime() => _adSlots.GetValueOrDefault(1)?.NextDateTime ?? DateTime.MinValue;

    /// <summary>Whether the pop-up may open unasked: something is to be had, and the player has not looked today.</summary>
    public bool CanPop() =>
        GetCanCollectCount() > 0 && StoredTime.IsLaterDay(Preferences.GetString(PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE, ""));

    /// <summary>Draws a new set if the cool-down is over. Whatever was left of the old one is lost.</summary>
    public void TryInitAwardInfos()
    {
        if (_timed.NextDateTimeStamp != 0 && StoredTime.HasEnded(_timed.NextDateTime))
        {
            DrawSet();
            E_NOTIFY_ON_FREETASK_GET_CONFIG.PostAsync();
        }
    }

    public void CollectFreeCoinAward()
    {
        if (StoredTime.HasEnded(_timed.NextDateTime))
        {
            _timed.NextDateTimeStamp = DateHelper.ConvertToLong(Clock.Now.AddMinutes(_timed.CD));
            Collect(_timed, "FreeCoinCollectSuccess");
        }
    }

    /// <summary>Collects the next ad slot, once its ad has been watched; the ad's report has received it already.</summary>
    public void CollectFreeAdCoinAward()
    {
        if (_watched is var (watched, owed) && WatchedAds.GetInstance().Take(AdRewardedShowScenes.CoinShop) == owed)
        {
            _watched = null;
            Announce(watched, owed, "FreeCoinAdCollectSuccess");
        }
        else if (NextAdSlot is { } slot)
        {
            Collect(slot, "FreeCoinAdCollectSuccess");
        }
    }

    private FreeCoinAwardInfo? NextAdSlot =>
        _adSlots.ContainsKey(1) && _adSlots.GetValueOrDefault(GetFreeAdCoinCollectedCount() + 1) is { Received: false } slot ? slot : null;

    // What an ad for the free coins owes the moment it reports that it was watched.
    private long? ReceiveAdSlot()
    {
        if (NextAdSlot is not { } slot)
        {
            return null;
        }

        _watched = (slot, Receive(slot));
        return _watched.Value.Owed;
    }

    /// <summary>The owed record of the oldest announced free coins that no pop-up has taken, or 0.</summary>
    public long TakeOwedFreeCoins() => _owedFreeCoins.TryDequeue(out long id) ? id : 0;

    public FreeCoinAwardInfo CreateFreeCoinAwardInfo() => CreateFreeCoinAwardInfoByConfig(TimedSlot);

    public List<FreeCoinAwardInfo> CreateFreeAdCoinAwardInfos() =>
        [.. Enumerable.Range(1, AdSlots).Select(CreateFreeCoinAwardInfoByConfig)];

    public FreeCoinAwardInfo CreateFreeCoinAwardInfoByConfig(int grade)
    {
        int level = MissionTreeMgr.GetInstance().GetCurrentLevel();
        return _config.freecoin_configs.Find(row => row.coin_grade == grade && row.Suits(level))?.Draw(Rng.Gameplay)
            ?? throw new ContentException($"No free-coin row serves slot {grade} at mission level {level}.");
    }

    private void Collect(FreeCoinAwardInfo slot, string analyticsEvent) => Announce(slot, Receive(slot), analyticsEvent);

    // Owed before the slot is saved as received; a start after a stop between the two marks it again.
    private long Receive(FreeCoinAwardInfo slot)
    {
        long owed = Owe(new AwardItem { PropId = slot.PropId, Count = slot.Count }, OwedKinds.FreeCoins, $"{slot.Id}:{_timed.NextDateTimeStamp}");
        slot.Received = true;
        SaveFreeCoinsCache();
        return owed;
    }

    private void Announce(FreeCoinAwardInfo slot, long owed, string analyticsEvent)
    {
        _owedFreeCoins.Enqueue(owed);
        LogEventHelper.LogEvent(analyticsEvent);
        RepeatedField<AwardItem> items = [new AwardItem { PropId = slot.PropId, Count = slot.Count }];
        E_NOTIFY_ON_FREETASK_GET_REWARD_COMPLETED.PostAsync(items);
    }

    // Marks received the slot of a collection that a stop cut short, in the set that was stored then.
    private void MarkReceived(Owed owed)
    {
        if (owed.Key.Split(':') is not [var id, var stamp] || !int.TryParse(id, out int slotId) || !long.TryParse(stamp, out long nextSet))
        {
            return;
        }

        var slot = slotId == TimedSlot ? _timed : _adSlots.GetValueOrDefault(slotId);
        if (slot is { Received: false })
        {
            slot.Received = true;
            _timed.NextDateTimeStamp = nextSet;
            SaveFreeCoinsCache();
        }
    }

    private void DrawSet()
    {
        Hold(CreateFreeCoinAwardInfo(), CreateFreeAdCoinAwardInfos());
        SaveFreeCoinsCache();
    }

    private void Hold(FreeCoinAwardInfo timed, List<FreeCoinAwardInfo> adSlots) =>
        (_timed, _adSlots) = (timed, adSlots.DistinctBy(static slot => slot.Id).ToDictionary(static slot => slot.Id));

    private void LoadFreeCoinsCache()
    {
        if (LocalCacheHelper.LoadJson<FreeCoinAwardWapper>(LocalFile.FREE_TASK_AWARD_DATA_PATH, Password)?.List is [var timed, .. var rest])
        {
            Hold(timed, rest);
        }
        else
        {
            DrawSet();
        }
    }

    private void SaveFreeCoinsCache() => LocalCacheHelper.SaveJson(
        LocalFile.FREE_TASK_AWARD_DATA_PATH, new FreeCoinAwardWapper { List = [_timed, .. _adSlots.Values] }, Password);
}
