/*
 * Takes an interstitial from load to close and answers an accepted show request on the bus.
 * LoadInterstitialAd starts a load under a new adid; ShowInterstitialAd remembers the scene and
 * parameter, begins _show and hands over to the wrapper. The show then ends through
 * HandleOnAdClosed, HandleOnAdFailedToShow or OnShowTimedOut, which all meet in EndShow. The time
 * of the last show or close is kept in the preferences, so it outlives the object.
 */
using System.Globalization;
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>The interstitial unit: it drives the wrapper and turns its reports into events of the bus.</summary>
public sealed class AdMobInterstitial : AdMobBase
{
    /// <summary>
    /// Despite the word next, the value is the time of the last show or close. Another key would
    /// lose the time already saved on devices.
    /// </summary>
    private const string LastShowKey = "ads_next_interstitial_time_v2";

    /// <summary>
    /// Tested before loading and showing, and handed to Forward and Relay with each report of the
    /// wrapper.
    /// </summary>
    private static readonly PerGame<bool> _disabled = new();
    private static readonly PerGame<Dictionary<AdMobInterstitialUnit, AdMobInterstitial>> _instances = new(() => []);

    private readonly AdID adid = new();
    private readonly AdShow _show = new();
    /// <summary>
    /// Starts as 0, which is neither named value and counts as not open.
    /// </summary>
    private AdMobInterstitialStatus _status;
    private DateTime _startLoading;
    private AdInterstitialLoadScenes _adInterstitialLoadScenes;
    private AdInterstitialShowScenes _adInterstitialShowScenes;
    private string? _param;

    private AdMobInterstitial(AdMobInterstitialUnit unit, string adUnitId)
    {
        interstitialUnit = unit;
        interstitial = AdMobAdInterstitial.GetInstance(adUnitId);
        interstitial.OnAdMobAdLoadedEvent += _ => Forward(_disabled, HandleOnAdLoaded);
        interstitial.OnAdMobAdFailedToLoadEvent += Relay<AdMobAdInterstitialFailedToLoadEventArgs>(_disabled, HandleOnAdFailedToLoad);
        interstitial.OnAdMobAdOpeningEvent += _ => Forward(_disabled, HandleOnAdOpened);
        interstitial.OnAdMobAdFailedToShowEvent += Relay<AdMobAdInterstitialFailedToShowEventArgs>(_disabled, HandleOnAdFailedToShow);
        interstitial.OnAdMobAdClosedEvent += _ => Forward(_disabled, HandleOnAdClosed);
        interstitial.OnAdMobAdDidRecordImpressionEvent += _ => Forward(_disabled, LogInterstitialAdImpression);
        interstitial.OnAdMobAdPaidEvent += Relay<AdMobAdBase.AdMobAdPaidEventArgs>(_disabled, HandlePaidEvent);
    }

    /// <summary>All placements share one unit.</summary>
    public enum AdMobInterstitialUnit
    {
        /// <summary>
        /// The numbering starts at 1, so an unset unit, 0, is none of these names and would get an
        /// instance of its own in GetInstance.
        /// </summary>
        DEFAULT = 1,
        ONLINE_GAME_RESULT = DEFAULT,
        LOCAL_GAME_OVER = DEFAULT,
        FREE_STRIKER = DEFAULT,
        PEAKSHOT = DEFAULT,
        ONLINE_ENTER_GAME = DEFAULT,
        SPIN = DEFAULT,
        CHEST = DEFAULT,
        LUCKY7 = DEFAULT,
        LUCKYBOX = DEFAULT,
    }

    public enum AdMobInterstitialStatus
    {
        AdMobInterstitial_Opened = 1,
        AdMobInterstitial_Closed = 2,
    }

    public AdMobInterstitialUnit interstitialUnit { get; }

    public AdMobAdInterstitial interstitial { get; }

    /// <summary>The local time at which an interstitial was last shown or closed, if it is known.</summary>
    internal static DateTime? LastShowTime =>
        DateTime.TryParse(Preferences.GetString(LastShowKey), CultureInfo.InvariantCulture, out var time) ? time : null;

    internal AdInterstitialLoadScenes LastLoadScene => _adInterstitialLoadScenes;

    private static IAnalytics Analytics => LogEventHelper.Direct;

    /// <summary>
    /// The other unit names equal DEFAULT, so they lead to one instance, created on first use
    /// together with its subscriptions.
    /// </summary>
    public static AdMobInterstitial GetInstance(AdMobInterstitialUnit unit) =>
        _instances.Value.GetValueOrDefault(unit) ?? (_instances.Value[unit] = new(unit, RlsDbg.AdMobInterstitial_Online_Game_Result));

    public static void DisableAd() => _disabled.Value = true;

    public static void EnableAd() => _disabled.Value = false;

    /// <returns>Whether a load was started.</returns>
    public bool LoadInterstitialAd(AdInterstitialLoadScenes loadScene)
    {
        // Recorded even when the load is refused, so LastLoadScene gives the latest request, not
        // the latest load.
        _adInterstitialLoadScenes = loadScene;
        if (_disabled.Value || interstitial.IsInterstitialLoaded())
        {
            return false;
        }

        // This ID ties together the log entries for the load, show and close of one ad, until a
        // close or a failed show deletes it.
        adid.NewID();
        _startLoading = Clock.Now;
        interstitial.LoadInterstitialAd();
        Analytics.Visits.LogEvent("AdMobInterstitial.Init", Location(loadScene));
        Analytics.Events.LogEvent("AdMobInterstitial_Load");
        return true;
    }

    /// <returns>Whether the wrapper was asked to show; the unit then owes the request its closed event.</returns>
    public bool ShowInterstitialAd(AdInterstitialShowScenes showScene, string? param)
    {
        if (!AdditionConfigMgr.GetInstance().AdmobAdSupport || _disabled.Value)
        {
            return false;
        }

        // The two halves cover different spans: _show begins with the request, while _status stays
        // opened until the wrapper reports a close or a failure. An ad still on screen after
        // OnShowTimedOut therefore blocks a second one.
        bool isStillOpen = _status == AdMobInterstitialStatus.AdMobInterstitial_Opened || _show.IsRunning;
        if (isStillOpen || !interstitial.IsInterstitialLoaded())
        {
            // When both reasons hold, still open is the one logged.
            int reason = isStillOpen ? AdLog.RefusedStillOpen : AdLog.RefusedNotLoaded;
            AdAction.InterstitialDecided.Log(adid.CurrentID(), reason, AdLog.Network);
            return false;
        }

        (_adInterstitialShowScenes, _param) = (showScene, param);
        AdAction.InterstitialDecided.Log(adid.CurrentID(), AdLog.Succeeded);
        Analytics.Visits.LogEvent("AdMobInterstitial.ShowAd", ("scene", showScene.ToString()));
        Analytics.Events.LogEvent("AdMobInterstitial_ShowAd");
        // Stamped before the outcome is known, so a show that fails also moves the last show time.
        StampLastShow();
        // Begun before the wrapper is called, so that a failure reported during that call already
        // finds a show to end.
        _show.Begin(OnShowTimedOut);
        interstitial.ShowInterstitialAd();
        return true;
    }

    /// <summary>
    /// The invariant format matches the parsing in LastShowTime whatever the device's language. It
    /// keeps whole seconds only: 12:00:00.900 is saved as 12:00:00.
    /// </summary>
    private static void StampLastShow() => Preferences.SetString(LastShowKey, Clock.Now.ToString(CultureInfo.InvariantCulture));

    private static (string, object) Location(Enum scene) => ("location", scene.ToString());

    private void EndShow()
    {
        // The event goes out only if End returns true; a late close after a timeout comes through
        // here as well.
        if (_show.End())
        {
            E_AD_ON_INTERSTITIAL_CLOSED.PostAsync(_adInterstitialShowScenes, _param);
        }
    }

    private void OnShowTimedOut()
    {
        LogEventHelper.LogEvent("AdMobInterstitial_ClosedByTween");
        EndShow();
    }

    private void HandleOnAdLoaded()
    {
        AdAction.InterstitialLoadEnded.Log(adid.CurrentID(), AdLog.LoadSucceeded, AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        E_AD_INNER_ADMOB_INTERSTITIAL_LOADED.PostAsync(interstitialUnit);
        Analytics.Visits.LogEvent("AdMobInterstitial.HandleOnAdLoaded", Location(_adInterstitialLoadScenes));
        Analytics.Events.LogEvent("AdMobInterstitial_Loaded");
    }

    private void HandleOnAdFailedToLoad(AdMobAdInterstitialFailedToLoadEventArgs error)
    {
        AdAction.InterstitialLoadEnded.Log(adid.CurrentID(), error.errorCode, AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        E_AD_INNER_ADMOB_INTERSTITIAL_FAILED_TO_LOAD.PostAsync(interstitialUnit);
        Analytics.Visits.LogEvent(
            "AdMobInterstitial.HandleOnAdFailedToLoad", Location(_adInterstitialLoadScenes), ("message", error.errorString));
        Analytics.Events.LogEvent("AdMobInterstitial_FailedToLoad");
    }

    private void HandleOnAdOpened()
    {
        _status = AdMobInterstitialStatus.AdMobInterstitial_Opened;
        Analytics.Visits.LogEvent("AdMobInterstitial.HandleOnAdOpened", Location(_adInterstitialShowScenes));
        AdAction.InterstitialShowEnded.Log(adid.CurrentID(), AdLog.Succeeded, AdLog.Network);
        Analytics.Events.LogEvent("AdMobInterstitial_Opening");
    }

    private void HandleOnAdFailedToShow(AdMobAdInterstitialFailedToShowEventArgs error)
    {
        _status = AdMobInterstitialStatus.AdMobInterstitial_Closed;
        AdAction.InterstitialShowEnded.Log(adid.CurrentID(), AdLog.Failed, error.errorCode, AdLog.Network);
        adid.DeleteID();
        Analytics.Events.LogEvent("AdMobInterstitial_FailedToShow");
        E_AD_INNER_ADMOB_INTERSTITIAL_FAILED_TO_SHOW.PostAsync(interstitialUnit);
        EndShow();
    }

    private void HandleOnAdClosed()
    {
        // Must precede DeleteID and StampLastShow, which would take away the ID and the start
        // time. With a saved start of 12:00:00 and a close at 12:00:20.1 it logs about 20100 ms;
        // with no saved time, about 0.
        AdAction.InterstitialClosed.Log(adid.CurrentID(), AdLog.MillisecondsSince(LastShowTime ?? Clock.Now), AdLog.Network);
        adid.DeleteID();
        // The close can bring the game back to the front, and the ban keeps AppOpenAdBehaviour
        // from answering that with a second ad.
        AppOpenAdBehaviour.BanAppOpenAd();
        StampLastShow();
        _status = AdMobInterstitialStatus.AdMobInterstitial_Closed;
        Analytics.Visits.LogEvent("AdMobInterstitial.HandleOnAdClosed", Location(_adInterstitialShowScenes));
        E_AD_INNER_ADMOB_INTERSTITIAL_CLOSED.PostAsync(interstitialUnit);
        EndShow();
    }
}
