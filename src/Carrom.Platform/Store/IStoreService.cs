namespace Carrom.Platform;

/// <summary>The store's in-app purchase service.</summary>
public interface IStoreService
{
    /// <summary>Registers products, all of them consumable. The listener hears every answer later, on the main thread.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<string> productIds);
}
