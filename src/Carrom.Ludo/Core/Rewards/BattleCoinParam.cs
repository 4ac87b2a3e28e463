namespace Carrom.Ludo.Core;

/// <summary>What the result panel pays for a game.</summary>
public sealed record BattleCoinParam(int BasicCoin, int MachineLevel, EnumGetCoinEntry CoinEntry);
