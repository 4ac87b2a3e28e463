namespace Carrom.Platform;

/// <summary>A store that has been set up.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Asks the player to pay; it ends in one success or one failure.</summary>
    void StartPurchase(StoreProduct product);
}
