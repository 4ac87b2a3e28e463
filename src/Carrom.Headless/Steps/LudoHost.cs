using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.SubGames;

namespace Carrom.Headless;

/// <summary>
/// The carrom game around Ludo without its lobby: the game's own wallet and record of what is owed, settled at the start
/// as the game settles it, and a record of what Ludo reports.
/// </summary>
public sealed class LudoHost : IMainGameUserAssets, IMainGameLogEvent
{
    private static readonly string[] SubGameKinds = [OwedKinds.SubGame, OwedKinds.SubGameResult, OwedKinds.SubGameStake, OwedKinds.SubGameGoods];

    // The key under which the carrom game keeps the id that it draws for the device when its wallet is first read.
    private const string DeviceIdKey = "device_unique_id";

    private readonly DefaultMainGameUserAssetsImpl _assets;

    private LudoHost()
    {
        // Without the splash, nothing drew the device's id yet; drawn now, it would move the chance that Ludo's looks follow.
        if (!Preferences.HasKey(DeviceIdKey))
        {
            Preferences.SetString(DeviceIdKey, new string('0', 32));
        }

        _assets = new();
        IOCContainer.GetInstance().Register<IMainGameUserAssets>(this);
        IOCContainer.GetInstance().Register<IMainGameLogEvent>(this);

        // A game that skipped the splash settled nothing yet: what a stop left owed is paid now, as the start pays it.
        OwedLedger.GetInstance().SettleAll();
    }

    /// <summary>The analytics events in order; impressions and revenue appear under the names of their methods.</summary>
    public List<string> Events { get; } = [];

    /// <summary>How often Ludo has handed control back.</summary>
    public int Exits { get; internal set; }

    /// <summary>Coins owed to Ludo and not yet paid, by record.</summary>
    public IReadOnlyDictionary<long, long> Owed =>
        OwedLedger.GetInstance().Pending.Where(static owed => SubGameKinds.Contains(owed.Kind)).ToDictionary(static owed => owed.Id, static owed => owed.Coins);

    public long GetCoins() => _assets.GetCoins();

    public void SetCoins(long coins) => _assets.SetCoins(coins);

    public long OweCoins(long coins) => _assets.OweCoins(coins);

    public void PayOwed(long id) => _assets.PayOwed(id);

    public long OweResult(long coins, IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile) => _assets.OweResult(coins, counters, endedFile);

    public bool HasEnded(string gameFile) => _assets.HasEnded(gameFile);

    public long TakeStake(long coins, string gameFile, string stakeFile) => _assets.TakeStake(coins, gameFile, stakeFile);

    public void KeepStake(long id) => _assets.KeepStake(id);

    public void PayOwedPart(long id, long coins) => _assets.PayOwedPart(id, coins);

    public void RepriceOwed(long id, long coins) => _assets.RepriceOwed(id, coins);

    public long OweGoods(long price, string goods, long coins = 0) => _assets.OweGoods(price, goods, coins);

    public IReadOnlyList<(long Id, string Goods)> OwedGoods() => _assets.OwedGoods();

    public void ClearOwedGoods(long id) => _assets.ClearOwedGoods(id);

    public void LogEvent(string eventName) => Events.Add(eventName);

    public void LogInterstitialAdImpression() => Events.Add(nameof(LogInterstitialAdImpression));

    public void LogRewardedAdImpression() => Events.Add(nameof(LogRewardedAdImpression));

    public void LogAdRevenue(long micros, string currencyCode) => Events.Add(nameof(LogAdRevenue));
}
