namespace Carrom.Game.Economy;

/// <summary>The coin price of a prop, which doubles with each one of its quality that the player has, up to a limit.</summary>
public static class UnlockPrice
{
    /// <param name="quality">The prop's quality; null for an unknown prop, which costs as much as the best.</param>
    /// <param name="ownedCount">The strikers, piece sets and boards of that quality that are owned.</param>
    public static long Of(int? quality, int ownedCount)
    {
        var (basePrice, mostDoublings) = quality switch
        {
            1 => (100_000L, 9),
            2 => (1_000_000L, 6),
            _ => (2_000_000L, 6),
        };
        return basePrice << Math.Min(mostDoublings, ownedCount + 1);
    }
}
