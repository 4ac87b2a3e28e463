namespace Carrom.Game.Economy;

/// <summary>The ad policy: when ads load and show, and how they keep out of each other's way and out of the sub-games.</summary>
public sealed partial class AdMgr : Singleton<AdMgr>
{
    private const string MainAdNetwork = "admob";

    private bool _disabled;

    /// <summary>Interstitials are banned while this is above 0.</summary>
    public int banInterstitialAdNum { get; private set; }

    /// <summary>The banner is hidden while this is above 0.</summary>
    public int banBannerAdNum { get; private set; }

    private static AdditionConfigMgr Config => AdditionConfigMgr.GetInstance();

    private static RemoteConfigMgr Remote => RemoteConfigMgr.GetInstance();

    private static bool IsUserPayed => IAPMgr.GetInstance().IsUserPayed();

    private static long TotalBout => UserAssetMgr.GetInstance().TotalBout;

    public void Initialize()
    {
        this.Listen(E_AD_INNER_ADMOB_INTERSTITIAL_LOADED, OnInterstitialLoaded);
        this.Listen(E_AD_INNER_ADMOB_INTERSTITIAL_FAILED_TO_LOAD, OnInterstitialFailedToLoad);
        this.Listen(E_AD_INNER_ADMOB_INTERSTITIAL_FAILED_TO_SHOW, OnInterstitialFailedToShow);
        this.Listen(E_AD_INNER_ADMOB_INTERSTITIAL_CLOSED, OnInterstitialClosed);
        this.Listen(E_AD_INNER_ADMOB_REWARD_LOADED, OnRewardedLoaded);
        this.Listen(E_AD_INNER_ADMOB_REWARD_FAILED_TO_LOAD, OnRewardedFailedToLoad);
        this.Listen(E_AD_INNER_ADMOB_BANNER_LOADED, OnBannerLoaded);
        this.Listen(E_AD_INNER_ADMOB_BANNER_FAILED_TO_LOAD, OnBannerFailedToLoad);
    }

    public void BanInterstitialAd() => banInterstitialAdNum++;

    public void UnBanInterstitialAd() => banInterstitialAdNum--;

    public void BanBannerAd() => banBannerAdNum++;

    public void UnBanBannerAd() => banBannerAdNum--;

    /// <summary>Leaves the ad network to a sub-game.</summary>
    public void Disable()
    {
        if (_disabled)
        {
            return;
        }

        _disabled = true;
        AdMobInterstitial.DisableAd();
        AdMobBannerView.DisableAd();
        AppOpenAdManager.DisableAd();
        AdMobRewarded.DisableAd();
        BackgroundInterstitialTrigger.Disable();
        CancelAllInterstitialLoad();
        CancelAllRewardedLoad();
    }

    /// <summary>Takes the ad network back; loading starts again with the next request.</summary>
    public void Enable()
    {
        if (!_disabled)
        {
            return;
        }

        _disabled = false;
        AdMobInterstitial.EnableAd();
        AdMobBannerView.EnableAd();
        ReloadLostBanner();
        AppOpenAdManager.EnableAd();
        AdMobRewarded.EnableAd();
        BackgroundInterstitialTrigger.Enable();
        BackgroundInterstitialTrigger.BanAd();
    }

    private static void RestartTimer<TUnit>(Dictionary<TUnit, Tween> timers, TUnit unit, float seconds, Action reload)
        where TUnit : notnull
    {
        timers.GetValueOrDefault(unit)?.Kill();
        timers[unit] = Tween.Delay(seconds, reload);
    }

    private static void KillAll(IEnumerable<Tween> timers)
    {
        foreach (var timer in timers)
        {
            timer.Kill();
        }
    }
}
