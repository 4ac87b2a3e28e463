namespace Carrom.Platform;

/// <summary>A loaded interstitial, rewarded or app-open ad. It can be shown once.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action<AdError>? FailedToShow;

    event Action? ImpressionRecorded;

    event Action<AdValue?>? Paid;

    event Action? Closed;

    bool CanShow { get; }

    /// <param name="earned">Called before <see cref="Closed"/> when a rewarded ad was watched to its end.</param>
    void Show(Action<AdReward>? earned = null);

    void Destroy();
}
