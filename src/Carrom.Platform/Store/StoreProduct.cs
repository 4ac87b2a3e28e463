namespace Carrom.Platform;

/// <summary>A product as the store lists it, in the player's language and currency.</summary>
public sealed record StoreProduct(string Id, string Title, string PriceText, decimal Price, bool IsAvailable = true);
