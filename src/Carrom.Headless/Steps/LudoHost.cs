using Carrom.SubGames;

namespace Carrom.Headless;

/// <summary>Stands in for the carrom game around Ludo: a balance that survives a restart, and a record of what Ludo reports.</summary>
public sealed class LudoHost : IMainGameUserAssets, IMainGameLogEvent
{
    private const string CoinsKey = "LudoHostCoins";
    private const string EndedFilesKey = "LudoHostEndedFiles";
    private const long StartingCoins = 100_000;

    private LudoHost()
    {
        IOCContainer.GetInstance().Register<IMainGameUserAssets>(this);
        IOCContainer.GetInstance().Register<IMainGameLogEvent>(this);
    }

    /// <summary>The analytics events in order; impressions and revenue appear under the names of their methods.</summary>
    public List<string> Events { get; } = [];

    /// <summary>How often Ludo has handed control back.</summary>
    public int Exits { get; internal set; }

    public long GetCoins() => Preferences.GetString(CoinsKey).ToLong(StartingCoins);

    public void SetCoins(long coins) => Preferences.SetString(CoinsKey, $"{coins}");

    /// <summary>Coins owed and not yet paid, by record.</summary>
    public Dictionary<long, long> Owed { get; } = [];

    public long OweCoins(long coins)
    {
        long id = Owed.Count == 0 ? 1 : Owed.Keys.Max() + 1;
        Owed[id] = coins;
        return id;
    }

    public void PayOwed(long id)
    {
        if (Owed.Remove(id, out long coins))
        {
            SetCoins(GetCoins() + coins);
        }
    }

    public long OweResult(long coins, IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile)
    {
        if (endedFile != "")
        {
            EndedFiles = [.. EndedFiles.Append(endedFile).Distinct()];
        }

        return OweCoins(coins);
    }

    // Like the carrom game's record of what is owed, an end is remembered, across restarts, while its file stands.
    public bool HasEnded(string gameFile)
    {
        EndedFiles = [.. EndedFiles.Where(static file => LocalCacheHelper.GetFullPath(file) is var full && (Path.Exists(full) || Path.Exists(SafeFile.PreviousGeneration(full))))];
        return EndedFiles.Contains(gameFile);
    }

    private static string[] EndedFiles
    {
        get => Preferences.GetString(EndedFilesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        set => Preferences.SetString(EndedFilesKey, string.Join('\n', value));
    }

    public long TakeStake(long coins, string gameFile, string stakeFile)
    {
        SetCoins(GetCoins() - coins);
        long id = OweCoins(coins);
        _stakeFiles[id] = gameFile;
        return id;
    }

    public void KeepStake(long id)
    {
        if (_stakeFiles.Remove(id, out string? gameFile) && LocalCacheHelper.Exists(gameFile))
        {
            Owed[id] = 0;
        }

        PayOwed(id);
    }

    public void PayOwedPart(long id, long coins)
    {
        if (Owed.TryGetValue(id, out long owed))
        {
            Owed[id] = owed - Math.Min(coins, owed);
            SetCoins(GetCoins() + Math.Min(coins, owed));
        }
    }

    public void RepriceOwed(long id, long coins)
    {
        if (Owed.ContainsKey(id))
        {
            Owed[id] = coins;
        }
    }

    private readonly Dictionary<long, long> _goodsCoins = [];
    private readonly Dictionary<long, string> _stakeFiles = [];

    /// <summary>Goods paid for and not yet delivered, by record.</summary>
    public Dictionary<long, string> Goods { get; } = [];

    public long OweGoods(long price, string goods, long coins = 0)
    {
        SetCoins(GetCoins() - price);
        long id = Goods.Count == 0 ? 1 : Goods.Keys.Max() + 1;
        Goods[id] = goods;
        _goodsCoins[id] = coins;
        return id;
    }

    public IReadOnlyList<(long Id, string Goods)> OwedGoods() => [.. Goods.Select(static pair => (pair.Key, pair.Value))];

    public void ClearOwedGoods(long id)
    {
        if (Goods.Remove(id) && _goodsCoins.Remove(id, out long coins))
        {
            SetCoins(GetCoins() + coins);
        }
    }

    public void LogEvent(string eventName) => Events.Add(eventName);

    public void LogInterstitialAdImpression() => Events.Add(nameof(LogInterstitialAdImpression));

    public void LogRewardedAdImpression() => Events.Add(nameof(LogRewardedAdImpression));

    public void LogAdRevenue(long micros, string currencyCode) => Events.Add(nameof(LogAdRevenue));
}
