namespace Carrom.Platform;

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreSetupFailure reason);

    /// <summary>Follows the plain form when the store has more to say.</summary>
    void OnInitializeFailed(StoreSetupFailure reason, string message);

    /// <summary>The product is paid for; it counts as consumed once this returns.</summary>
    void OnPurchaseSucceed(string productId);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}
