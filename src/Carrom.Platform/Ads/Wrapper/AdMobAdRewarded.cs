/*
 * Gives each ad unit one shared rewarded-ad object and turns the ad's callbacks into typed events.
 * Callers obtain it from GetInstance, subscribe, then load, check and show. Loading and showing
 * run through the base class, which reports back through the Raise and Hook overrides.
 * Subscriptions sit on the shared object, so everyone who asks for the same id shares them.
 */
namespace Carrom.Platform;

/// <summary>The rewarded ad of one ad unit.</summary>
public sealed class AdMobAdRewarded : AdMobAdOnDemand
{
    private static readonly AdUnitCache<AdMobAdRewarded> Instances = new();

    private AdMobAdRewarded(string adUnitId)
        : base(adUnitId, AdKind.Rewarded) { }

    public event Action<AdMobAdRewardedLoadedEventArgs>? OnAdMobAdLoadedEvent;

    public event Action<AdMobAdRewardedFailedToLoadEventArgs>? OnAdMobAdFailedToLoadEvent;

    public event Action<AdMobAdRewardedOpeningEventArgs>? OnAdMobAdOpeningEvent;

    public event Action<AdMobAdRewardedFailedToShowEventArgs>? OnAdMobAdFailedToShowEvent;

    public event Action<AdMobAdRewardedClosedEventArgs>? OnAdMobAdClosedEvent;

    public event Action<AdMobAdRewardedDidRecordImpressionEventArgs>? OnAdMobAdDidRecordImpressionEvent;

    public event Action<AdMobAdRewardedUserEarnedRewardEventArgs>? OnAdUserEarnedRewardEvent;

    /// <summary>
    /// The constructor is private and runs only for an id without an entry, so a second call with
    /// the same id returns the first object, subscribers included.
    /// </summary>
    public static AdMobAdRewarded GetInstance(string adUnitId) => Instances.Get(adUnitId, () => new(adUnitId));

    public void LoadRewardedAd() => Load();

    public bool IsRewardedLoaded() => CanShow;

    /// <summary>
    /// The reward arrives through this callback, not through Hook. The event is read when the
    /// reward comes, so a handler added after the call still hears it.
    /// </summary>
    public void ShowRewardedAd() => Show(reward => OnAdUserEarnedRewardEvent?.Invoke(new(reward.Type, reward.Amount)));

    /// <summary>
    /// Does nothing while there is no ad.
    /// </summary>
    public void DestroyAd() => Ad?.Destroy();

    private protected override void RaiseLoaded() => OnAdMobAdLoadedEvent?.Invoke(new());

    private protected override void RaiseFailedToLoad(AdError error) => OnAdMobAdFailedToLoadEvent?.Invoke(new(error.Code, error.Text));

    private protected override void Hook(IFullScreenAd ad)
    {
        // Each lambda looks up its event when it fires, so handlers may subscribe after the ad is
        // hooked.
        ad.Opened += () => OnAdMobAdOpeningEvent?.Invoke(new());
        ad.FailedToShow += error => OnAdMobAdFailedToShowEvent?.Invoke(new(error.Code, error.Text));
        ad.Closed += () => OnAdMobAdClosedEvent?.Invoke(new());
        ad.ImpressionRecorded += () => OnAdMobAdDidRecordImpressionEvent?.Invoke(new());
    }

    public sealed record AdMobAdRewardedLoadedEventArgs;

    public sealed record AdMobAdRewardedFailedToLoadEventArgs(int errorCode, string errorString);

    public sealed record AdMobAdRewardedOpeningEventArgs;

    public sealed record AdMobAdRewardedFailedToShowEventArgs(int errorCode, string errorString);

    public sealed record AdMobAdRewardedClosedEventArgs;

    public sealed record AdMobAdRewardedDidRecordImpressionEventArgs;

    public sealed record AdMobAdRewardedUserEarnedRewardEventArgs(string type, double amount);
}
