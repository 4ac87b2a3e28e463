/*
 * Holds at most one app-open ad for an ad unit and passes its events on as the wrapper's own
 * argument records. LoadOpenAppAd asks the network, whose later answer goes to OnLoadAnswered;
 * that either reports a failure or stores the ad and hooks its events. ShowAd then shows it, and a
 * dismissal or a failed show drops it, so the next show needs a new load.
 */
namespace Carrom.Platform;

/// <summary>The app-open ad of one ad unit.</summary>
public sealed class AdMobAdAppOpenAd : AdMobAdBase
{
    private static readonly AdUnitCache<AdMobAdAppOpenAd> Instances = new();

    /// <summary>
    /// Set from a successful load until dismissal or a failed show, so ExistAd stays true while the
    /// ad is on the screen.
    /// </summary>
    private IFullScreenAd? _ad;

    private AdMobAdAppOpenAd(string adUnitId)
        : base(adUnitId) { }

    public event Action<AdMobAdAppOpenLoadedEventArgs>? OnAdMobAdLoadedEvent;

    public event Action<AdMobAdAppOpenFailedToLoadEventArgs>? OnAdMobAdFailedToLoadEvent;

    public event Action<AdMobAdAppOpenDidPresentFullScreenContentEventArgs>? OnAdMobAdDidPresentFullScreenContentEvent;

    public event Action<AdMobAdAppOpenFailedToPresentFullScreenContentEventArgs>? OnAdMobAdFailedToPresentFullScreenContentEvent;

    public event Action<AdMobAdAppOpenDidDismissFullScreenContentEventArgs>? OnAdMobAdDidDismissFullScreenContentEvent;

    public event Action<AdMobAdAppOpenDidRecordImpressionEventArgs>? OnAdMobAdDidRecordImpressionEvent;

    public enum ScreenOrientationPortraitEnum
    {
        Unknown = 0,
        Portrait = 1,
        PortraitUpsideDown = 2,
        LandscapeLeft = 3,
        LandscapeRight = 4,
        AutoRotation = 5,
        /// <summary>
        /// An alias with the value 3, so OrientationOf treats it as LandscapeLeft.
        /// </summary>
        Landscape = LandscapeLeft,
    }

    /// <summary>The local time of the last successful load.</summary>
    public DateTime LoadedTime { get; private set; }

    /// <summary>The local time of the last dismissal.</summary>
    public DateTime LastClose { get; private set; }

    public static AdMobAdAppOpenAd GetInstance(string adUnitId) => Instances.Get(adUnitId, () => new(adUnitId));

    public void LoadOpenAppAd(LoadOpenAppAdArgs args) =>
        Network.Load(new AdRequest(AdKind.AppOpen, AdUnitId, OrientationOf(args.screenOrientationPortraitEnum)), OnLoadAnswered);

    public bool ExistAd() => _ad is not null;

    /// <summary>
    /// Without an ad this does nothing and raises no event, so a caller that needs to know must ask
    /// ExistAd first.
    /// </summary>
    public void ShowAd() => _ad?.Show();

    /// <summary>
    /// Unknown and LandscapeRight have no counterpart in AdOrientation and become Portrait.
    /// </summary>
    private static AdOrientation OrientationOf(ScreenOrientationPortraitEnum orientation) => orientation switch
    {
        ScreenOrientationPortraitEnum.PortraitUpsideDown => AdOrientation.PortraitUpsideDown,
        ScreenOrientationPortraitEnum.LandscapeLeft => AdOrientation.LandscapeLeft,
        ScreenOrientationPortraitEnum.AutoRotation => AdOrientation.AutoRotation,
        _ => AdOrientation.Portrait,
    };

    private void OnLoadAnswered(IFullScreenAd? ad, AdError? error)
    {
        // An ad that comes with an error counts as a failure and is not kept. A missing ad without
        // an error is reported with code 0 from AdError.Unknown.
        if (ad is null || error is not null)
        {
            error ??= AdError.Unknown;
            OnAdMobAdFailedToLoadEvent?.Invoke(new(error.Code, error.Text));
            return;
        }

        LoadedTime = Clock.Now;
        // Raised before _ad is set, so a listener that asks ExistAd during this event learns only
        // about the state before the load.
        OnAdMobAdLoadedEvent?.Invoke(new());
        _ad = ad;
        ad.Closed += OnDismissed;
        ad.FailedToShow += OnFailedToPresent;
        ad.Opened += () => OnAdMobAdDidPresentFullScreenContentEvent?.Invoke(new());
        ad.ImpressionRecorded += () => OnAdMobAdDidRecordImpressionEvent?.Invoke(new());
        ad.Paid += HandlePaidEvent;
    }

    private void OnDismissed()
    {
        // Cleared before the event, so a listener already finds ExistAd false and LastClose up to
        // date.
        _ad = null;
        LastClose = Clock.Now;
        OnAdMobAdDidDismissFullScreenContentEvent?.Invoke(new());
    }

    private void OnFailedToPresent(AdError error)
    {
        _ad = null;
        OnAdMobAdFailedToPresentFullScreenContentEvent?.Invoke(new(error.Code, error.Text));
    }

    public sealed record LoadOpenAppAdArgs
    {
        public ScreenOrientationPortraitEnum screenOrientationPortraitEnum { get; init; } = ScreenOrientationPortraitEnum.Portrait;
    }

    public sealed record AdMobAdAppOpenLoadedEventArgs;

    public sealed record AdMobAdAppOpenFailedToLoadEventArgs(int errorCode, string errorString);

    public sealed record AdMobAdAppOpenDidPresentFullScreenContentEventArgs;

    public sealed record AdMobAdAppOpenFailedToPresentFullScreenContentEventArgs(int errorCode, string errorString);

    public sealed record AdMobAdAppOpenDidDismissFullScreenContentEventArgs;

    public sealed record AdMobAdAppOpenDidRecordImpressionEventArgs;
}
