namespace Carrom.Ludo.Core;

/// <summary>What the result panel pays for a game.</summary>
public sealed record BattleCoinParam(int BasicCoin, int MachineLevel, EnumGetCoinEntry CoinEntry)
{
    /// <summary>The host's record of the basic coins, when they were owed before the game that earned them was let go.</summary>
    public long OwedId { get; init; }
}
