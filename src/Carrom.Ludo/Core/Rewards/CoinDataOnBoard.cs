namespace Carrom.Ludo.Core;

/// <summary>A coin picked up from a cell; a watched ad doubles it.</summary>
public sealed record CoinDataOnBoard(int PosId, bool WatchAd);
