namespace Carrom.Platform;

/// <summary>What the wrappers of all four kinds of ad share. They hold no policy, and their listeners queue their own work.</summary>
public abstract class AdMobAdBase(string adUnitId)
{
    public event Action<AdMobAdPaidEventArgs>? OnAdMobAdPaidEvent;

    public string AdUnitId { get; } = adUnitId;

    protected static IAdNetwork Network => Services.Get<IAdNetwork>();

    public virtual void HandlePaidEvent(AdValue? adValue) =>
        OnAdMobAdPaidEvent?.Invoke(new() { AdValueValue = adValue?.Micros ?? 0, CurrencyCode = adValue?.CurrencyCode });

    /// <summary>The revenue of one ad.</summary>
    public sealed record AdMobAdPaidEventArgs
    {
        /// <summary>In millionths of the currency unit.</summary>
        public long AdValueValue { get; init; }

        public string? CurrencyCode { get; init; }
    }
}
