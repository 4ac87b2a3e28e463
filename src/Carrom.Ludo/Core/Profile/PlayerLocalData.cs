using System.Diagnostics.CodeAnalysis;

namespace Carrom.Ludo.Core;

/// <summary>What Ludo remembers about its player. The properties are stored in this order; a stored null reads as the default.</summary>
[Serializable]
[StoredAs("MorvathCode.Game.Data.PlayerLocalData")]
public sealed class PlayerLocalData
{
    private const int MachineLevels = 5;

    /// <summary>Board 1 is free and never listed.</summary>
    [AllowNull]
    public List<SimpleDataWithTimeStamp> OwnMaps { get => field ??= []; set; }

    [AllowNull]
    public List<SimpleDataWithTimeStamp> OwnBottle { get => field ??= []; set; } = [new() { Id = 1 }];

    [AllowNull]
    public List<SimpleDataWithTimeStamp> OwnChess { get => field ??= []; set; }

    public int CurrentMap { get; set; } = 1;

    public int CurrentBottle { get; set; } = 1;

    public int CurrentChessId { get; set; } = 1;

    [AllowNull]
    public string PlayerName { get => field ??= ""; set; }

    public int CoinInLeaderboard { get; set; }

    public int MachineLevel { get; set; }

    public int HeadIndex { get; set; }

    public int Nation { get; set; } = 1;

    /// <summary>The wins against the computer at each level.</summary>
    [AllowNull]
    public Dictionary<int, int> MachineLevelFinishedData { get => field ??= ForEachLevel(_ => 0); set; }

    /// <summary>Whether each level's unlock tip was shown.</summary>
    [AllowNull]
    public Dictionary<int, bool> MachineLevelTipData { get => field ??= ForEachLevel(level => level == 0); set; }

    /// <summary>The host's balance, which is not stored here.</summary>
    public long Coin
    {
        get => MainGameUserAssetsAPI.GetCoins();
        set => MainGameUserAssetsAPI.SetCoins(value);
    }

    internal void Normalise()
    {
        CurrentChessId = Math.Max(1, CurrentChessId);
        CoinInLeaderboard = Math.Max(0, CoinInLeaderboard);
        MachineLevel = Math.Max(0, MachineLevel);
        HeadIndex = Math.Max(1, HeadIndex);
    }

    private static Dictionary<int, T> ForEachLevel<T>(Func<int, T> valueOf) =>
        Enumerable.Range(0, MachineLevels).ToDictionary(level => level, valueOf);
}
