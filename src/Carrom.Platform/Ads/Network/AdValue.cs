namespace Carrom.Platform;

/// <summary>The revenue of one ad, in millionths of the currency unit.</summary>
public sealed record AdValue(long Micros, string CurrencyCode);
