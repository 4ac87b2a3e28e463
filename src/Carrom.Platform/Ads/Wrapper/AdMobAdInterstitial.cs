/*
 * Keeps one interstitial for an ad unit and turns its events into the wrapper's own records. The
 * base class does the loading, holding and showing, and calls back here: RaiseLoaded or
 * RaiseFailedToLoad for each answer, then Hook for an ad that came.
 */
namespace Carrom.Platform;

/// <summary>The interstitial of one ad unit.</summary>
public sealed class AdMobAdInterstitial : AdMobAdOnDemand
{
    private static readonly AdUnitCache<AdMobAdInterstitial> Instances = new();

    private AdMobAdInterstitial(string adUnitId)
        : base(adUnitId, AdKind.Interstitial) { }

    public event Action<AdMobAdInterstitialLoadedEventArgs>? OnAdMobAdLoadedEvent;

    public event Action<AdMobAdInterstitialFailedToLoadEventArgs>? OnAdMobAdFailedToLoadEvent;

    public event Action<AdMobAdInterstitialOpeningEventArgs>? OnAdMobAdOpeningEvent;

    public event Action<AdMobAdInterstitialFailedToShowEventArgs>? OnAdMobAdFailedToShowEvent;

    public event Action<AdMobAdInterstitialClosedEventArgs>? OnAdMobAdClosedEvent;

    public event Action<AdMobAdInterstitialDidRecordImpressionEventArgs>? OnAdMobAdDidRecordImpressionEvent;

    public static AdMobAdInterstitial GetInstance(string adUnitId) => Instances.Get(adUnitId, () => new(adUnitId));

    public void LoadInterstitialAd() => Load();

    /// <summary>
    /// Having an ad is not enough, as a shown one is still held; the ad itself must say that it can
    /// be shown.
    /// </summary>
    public bool IsInterstitialLoaded() => CanShow;

    /// <returns>Whether there was an ad to show.</returns>
    public bool ShowInterstitialAd() => Show();

    public void DestroyAd()
    {
        Ad?.Destroy();
        // Dropping the reference makes IsInterstitialLoaded false until another load succeeds.
        Ad = null;
    }

    private protected override void RaiseLoaded() => OnAdMobAdLoadedEvent?.Invoke(new());

    private protected override void RaiseFailedToLoad(AdError error) => OnAdMobAdFailedToLoadEvent?.Invoke(new(error.Code, error.Text));

    /// <summary>
    /// Runs once for each loaded ad, because the handlers sit on the ad and not on the wrapper.
    /// </summary>
    private protected override void Hook(IFullScreenAd ad)
    {
        ad.Opened += () => OnAdMobAdOpeningEvent?.Invoke(new());
        ad.FailedToShow += error => OnAdMobAdFailedToShowEvent?.Invoke(new(error.Code, error.Text, AdUnitId));
        ad.Closed += () => OnAdMobAdClosedEvent?.Invoke(new(AdUnitId));
        ad.ImpressionRecorded += () => OnAdMobAdDidRecordImpressionEvent?.Invoke(new());
    }
}
