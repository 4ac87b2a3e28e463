/*
 * Keeps an app-open ad loaded and shows it on request. Initialize subscribes to the wrapper and
 * asks for the first load; OnLoaded then announces the ad on the bus, where AppOpenAdBehaviour
 * picks it up and calls ShowAdIfAvailable. Once an ad is dismissed or fails to present, the next
 * load is requested, so the cycle carries on by itself. Initialize must come before a show, since
 * the wrapper field is null until then.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Platform.AdMobAdAppOpenAd;

namespace Carrom.Game.Economy;

/// <summary>The app-open unit: it keeps a fresh ad ready for those who may be shown one.</summary>
public sealed class AppOpenAdManager : AdMobBase
{
    private static readonly TimeSpan AdLifetime = TimeSpan.FromHours(4);

    // Closing an ad can itself bring the game to the front.
    private static readonly TimeSpan LeastGap = TimeSpan.FromSeconds(5);

    private static readonly PerGame<bool> _disabled = new();

    private AdMobAdAppOpenAd? _adMobAdAppOpenAd;
    /// <summary>
    /// Set by the wrapper's presented report, not by the request, so a failure to present has no
    /// flag to clear.
    /// </summary>
    private bool isShowingAd;

    private AppOpenAdManager() { }

    /// <summary>
    /// An ad loaded at 10:00 stops being available at exactly 14:00, even if the wrapper still has
    /// it; LoadOpenAppAd then treats it as missing and asks for another.
    /// </summary>
    public bool IsAdAvailable => _adMobAdAppOpenAd is { } ad && ad.ExistAd() && Clock.Now - ad.LoadedTime < AdLifetime;

    private static string AD_UNIT_ID => RlsDbg.AdMobOpenApp;

    public static AppOpenAdManager GetInstance() => GameLoop.Current.Shared<AppOpenAdManager>();

    public static void DisableAd() => _disabled.Value = true;

    public static void EnableAd() => _disabled.Value = false;

    public void Initialize()
    {
        var ad = _adMobAdAppOpenAd = AdMobAdAppOpenAd.GetInstance(AD_UNIT_ID);
        ad.OnAdMobAdLoadedEvent += _ => Forward(_disabled, OnLoaded);
        ad.OnAdMobAdFailedToLoadEvent += Relay<AdMobAdAppOpenFailedToLoadEventArgs>(_disabled, OnFailedToLoad);
        ad.OnAdMobAdDidPresentFullScreenContentEvent += _ => Forward(_disabled, OnPresented);
        ad.OnAdMobAdFailedToPresentFullScreenContentEvent +=
            Relay<AdMobAdAppOpenFailedToPresentFullScreenContentEventArgs>(_disabled, OnFailedToPresent);
        ad.OnAdMobAdDidDismissFullScreenContentEvent += _ => Forward(_disabled, OnDismissed);
        ad.OnAdMobAdDidRecordImpressionEvent += _ => Forward(_disabled, () => LogEventHelper.LogEvent("ShowOpenAppAdImpression"));
        ad.OnAdMobAdPaidEvent += Relay<AdMobAdBase.AdMobAdPaidEventArgs>(_disabled, HandlePaidEvent);
        LoadOpenAppAd();
    }

    /// <summary>
    /// Evaluated again at each load and show, so a purchase or a changed remote setting takes
    /// effect without a new Initialize.
    /// </summary>
    public bool IsSupport() =>
        !_disabled.Value
        && !IAPMgr.GetInstance().IsUserPayed()
        && Preferences.GetInt(PlayerPrefKey.KEY_SUPPORT_OPENAPPAD) != 0
        && Preferences.GetInt(PlayerPrefKey.KEY_ONLINE_PLAYED) != 0;

    public void LoadOpenAppAd()
    {
        if (IsSupport() && !IsAdAvailable)
        {
            AdAction.AppOpenLoadStarted.Log();
            AdMobAdAppOpenAd.GetInstance(AD_UNIT_ID).LoadOpenAppAd(new LoadOpenAppAdArgs());
            LogEventHelper.LogEvent("LoadOpenAppAdStart");
        }
    }

    public void ShowAdIfAvailable()
    {
        // After a close at 12:00:00, a request at 12:00:04 is refused and one at 12:00:05 may
        // pass. isShowingAd refuses a second request while an ad is on screen.
        if (IsSupport() && _adMobAdAppOpenAd is { } ad && Clock.Now - ad.LastClose >= LeastGap && IsAdAvailable && !isShowingAd)
        {
            // OnDismissed and OnFailedToPresent lift this ban. A new way for a show to end must
            // lift it too, or the banner stays away.
            AdMgr.GetInstance().BanBannerAd();
            ad.ShowAd();
            AdAction.AppOpenRequested.Log();
            LogEventHelper.LogEvent("ShowOpenAppAd");
        }
    }

    public void DestroyOpenAd()
    {
        if (_adMobAdAppOpenAd?.ExistAd() == true && isShowingAd)
        {
            isShowingAd = false;
            _adMobAdAppOpenAd = null;
        }
    }

    private static void OnLoaded()
    {
        AdAction.AppOpenLoaded.Log();
        LogEventHelper.LogEvent("LoadOpenAppAdSucceed");
        E_AD_ON_OPENAPPAD_LOADED.PostAsync();
    }

    private static void OnFailedToLoad(AdMobAdAppOpenFailedToLoadEventArgs error)
    {
        LogEventHelper.LogEvent("LoadOpenAppAdFailed");
        AdAction.AppOpenFailedToLoad.Log(error.errorCode);
    }

    private void OnPresented()
    {
        isShowingAd = true;
        E_AD_ON_OPENAPPAD_SHOWING.PostAsync();
        AdAction.AppOpenPresented.Log();
        LogEventHelper.LogEvent("ShowOpenAppAdDisplayed");
    }

    private void OnDismissed()
    {
        isShowingAd = false;
        AdMgr.GetInstance().UnBanBannerAd();
        E_AD_ON_OPENAPPAD_CLOSED.PostAsync();
        LoadOpenAppAd();
    }

    private void OnFailedToPresent(AdMobAdAppOpenFailedToPresentFullScreenContentEventArgs error)
    {
        AdAction.AppOpenFailedToPresent.Log(error.errorCode);
        AdMgr.GetInstance().UnBanBannerAd();
        LoadOpenAppAd();
    }
}
