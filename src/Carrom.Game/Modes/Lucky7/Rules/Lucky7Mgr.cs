using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.Business;

namespace Carrom.Game.Modes;

/// <summary>Decides each Lucky7 roll and then picks two dice that agree. The screen moves the coins.</summary>
public sealed class Lucky7Mgr : Singleton<Lucky7Mgr>
{
    public const long MinBet = 20_000;
    public const long MaxBet = 50_000_000;
    public const long MaxMultiple = 5;

    private const long _freeBet = 100_000;
    private const int DieFaces = 6;

    private static readonly (BetRangeEnum Range, int[] Sums)[] _betRangePointsArrayDic =
    [
        (BetRangeEnum.TwoToSix, [2, 3, 4, 5, 6]),
        (BetRangeEnum.Seven, [7]),
        (BetRangeEnum.EightToTwelve, [8, 9, 10, 11, 12]),
    ];

    private readonly int _cd = RlsDbg.LUCKY7_FREE_AGAIN_MINUTES * 60;

    public enum BetRangeEnum
    {
        Unknow = -1,
        TwoToSix = 0,
        Seven = 1,
        EightToTwelve = 2,
    }

    public enum RollTypeEnum
    {
        Normal = 0,
        Ad = 1,
    }

    /// <summary>How many times the stake a hit pays.</summary>
    public static Dictionary<BetRangeEnum, int> BetRangeWinMultiplieDic => new()
    {
        [BetRangeEnum.TwoToSix] = 2,
        [BetRangeEnum.Seven] = 5,
        [BetRangeEnum.EightToTwelve] = 2,
    };

    internal Lucky7CacheInfo History { get; private set; } = new();

    private static Random _random => Rng.Gameplay;

    private static string Password => Settings.Text("passwords.lucky7");

    /// <summary>The amount on the free-play button. The roll itself is played at the current bet.</summary>
    public static long GetFreeBet() => _freeBet;

    /// <summary>A tenth of a balance, cut to its leading digit and kept within the table's limits.</summary>
    public static long DefaultBet(long coins)
    {
        long tenth = Math.Clamp(coins / 10, MinBet, MaxBet);
        long unit = 1;
        while (tenth / unit >= 10)
        {
            unit *= 10;
        }

        return tenth / unit * unit;
    }

    /// <summary>Two dice whose sum lies inside the range on a hit and outside it on a miss; every such sum is as likely.</summary>
    public static int[] GetResultPoints(BetRangeEnum betRange, bool isHit)
    {
        int[] sums = [.. _betRangePointsArrayDic.Where(row => (row.Range == betRange) == isHit).SelectMany(row => row.Sums)];
        int sum = sums[_random.Next(sums.Length)];
        int left = _random.Next(Math.Max(1, sum - DieFaces), Math.Min(sum, DieFaces + 1));
        return [left, sum - left];
    }

    public void Initialize() => LoadCache();

    public void LoadCache()
    {
        History = LocalCacheHelper.LoadJson<Lucky7CacheInfo>(LocalFile.LUCKY7_CACHE_DATA_PATH, Password) ?? new();
        if (StoredTime.IsLaterDay(History.LastPlayDateTime))
        {
            History.BankruptcyCount = 0;
            History.AdCount = 0;
        }
    }

    public void SaveCache() => LocalCacheHelper.SaveJson(LocalFile.LUCKY7_CACHE_DATA_PATH, History, Password);

    public bool CanFreePlay() => StoredTime.HasEnded(GetNextFreeDateTime());

    /// <summary>Owes a roll for an ad, for the ad to pay once it reports that it was watched; it stays owed until rolled.</summary>
    public static long OweAdRoll() => OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.Lucky7AdRoll });

    /// <summary>A roll that an ad paid for before a stop, and that was never rolled.</summary>
    public static Owed? OwedAdRoll => OwedLedger.GetInstance().Latest(OwedKinds.Lucky7AdRoll);

    public DateTime GetNextFreeDateTime() => History.NextFreeDateTime;

    /// <summary>Decides a roll; its result follows as <see cref="E_LUCKY_7_REQUEST_ROLL_COMPLETED"/>.</summary>
    public void RequestRoll(RollTypeEnum type, BetRangeEnum betRange, long boot, int multipleNum)
    {
        double chance = GetHitProbability(type, betRange, boot, multipleNum);
        bool isHit = chance >= 1 || _random.NextDouble() <= chance;
        NetworkLucky7RollResponse(new LuckySevenResultResp
        {
            Win = isHit,
            Coin = isHit ? boot * multipleNum * BetRangeWinMultiplieDic[betRange] : 0,
            Points = { GetResultPoints(betRange, isHit) },
            Cd = _cd,
            Type = (int)type,
        });
    }

    /// <summary>Asking counts: an ad roll, or one on a low balance, lowers the chance of the next of its kind.</summary>
    public double GetHitProbability(RollTypeEnum type, BetRangeEnum betRange, long boot, int multipleNum) =>
        Lucky7Odds.HitProbability(new(type, betRange, boot, multipleNum), History, UserAssetMgr.GetInstance().CoinNum, Clock.Now);

    public void NetworkLucky7RollResponse(LuckySevenResultResp resp)
    {
        if (resp.Type == (int)RollTypeEnum.Ad)
        {
            History.NextFreeTimeStamp = DateHelper.ConvertToLong(Clock.Now.AddSeconds(resp.Cd));
        }

        History.Bout++;
        History.LastPlayTimestamp = DateHelper.ConvertToLong(StoredTime.Later(History.LastPlayDateTime, Clock.Now));
        SaveCache();
        E_LUCKY_7_REQUEST_ROLL_COMPLETED.PostAsync(true, resp.Code, resp);
    }
}
