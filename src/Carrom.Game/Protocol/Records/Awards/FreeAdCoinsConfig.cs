namespace Carrom.Game.Protocol;

/// <summary>The coins paid for watching ads, by step.</summary>
public sealed class FreeAdCoinsConfig
{
    public SortedDictionary<int, FreeAdCoinsInfo> freeAdCoinsDic = [];
}
