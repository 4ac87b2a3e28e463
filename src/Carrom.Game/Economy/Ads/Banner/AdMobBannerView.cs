/*
 * Drives the banner of one unit and records whether it is loaded and shown. AdMgr calls
 * LoadBannerView, the wrapper answers through OnLoaded or OnFailedToLoad, and those set _loaded
 * and post the result with the unit. BannerAdBehaviour reads both flags through AdMgr in each
 * frame and decides on showing or hiding. ShowBannerView does not check _loaded itself: AdMgr does
 * so before calling it.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Platform.AdMobAdBannerView;

namespace Carrom.Game.Economy;

/// <summary>The banner unit: it drives the wrapper and turns its reports into events of the bus.</summary>
public sealed class AdMobBannerView : AdMobBase
{
    private static readonly PerGame<bool> _disabled = new();
    private static readonly PerGame<Dictionary<AdMobBannerUnit, AdMobBannerView>> _instances = new(() => []);

    private readonly AdMobBannerUnit bannerUnit;
    private readonly AdMobAdBannerView bannerView;
    private bool _loaded;
    /// <summary>
    /// Follows the calls to show and hide, not a report from the wrapper.
    /// </summary>
    private bool _shown;
    private DateTime _startLoading;

    private AdMobBannerView(AdMobBannerUnit unit, string adUnitId)
    {
        bannerUnit = unit;
        bannerView = AdMobAdBannerView.GetInstance(
            adUnitId, AdSizeEnum.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth, FullWidth, BannerPositionEnum.Bottom);
        bannerView.OnAdMobAdLoadedEvent += _ => Forward(_disabled, OnLoaded);
        bannerView.OnAdMobAdFailedToLoadEvent += _ => Forward(_disabled, OnFailedToLoad);
        bannerView.OnAdMobAdOpenedEvent += _ => Forward(_disabled, () => E_AD_ON_BANNER_OPENED.Post());
        bannerView.OnAdMobAdPaidEvent += Relay<AdMobAdBase.AdMobAdPaidEventArgs>(_disabled, HandlePaidEvent);
    }

    /// <summary>All screens share one unit.</summary>
    public enum AdMobBannerUnit
    {
        DEFAULT = 0,
        PEAKSHOT = DEFAULT,
        SINGLEMODE = DEFAULT,
    }

    internal bool IsLoaded => _loaded;

    internal bool IsShown => _shown;

    /// <summary>
    /// PEAKSHOT and SINGLEMODE equal DEFAULT, so these names find the same entry. Keeping the
    /// object also means that its constructor subscribes the handlers once per entry.
    /// </summary>
    public static AdMobBannerView GetInstance(AdMobBannerUnit unit) =>
        _instances.Value.GetValueOrDefault(unit) ?? (_instances.Value[unit] = new(unit, RlsDbg.AdMobBanner));

    public static void DisableAd()
    {
        _disabled.Value = true;
        // The flag alone stops new loads; the ban makes BannerAdBehaviour hide a banner already on
        // screen. EnableAd undoes both.
        AdMgr.GetInstance().BanBannerAd();
    }

    public static void EnableAd()
    {
        _disabled.Value = false;
        AdMgr.GetInstance().UnBanBannerAd();
    }

    public void LoadBannerView()
    {
        if (_disabled.Value || !AdditionConfigMgr.GetInstance().AdmobAdSupport)
        {
            return;
        }

        _startLoading = Clock.Now;
        AdAction.BannerLoadStarted.Log(AdLog.Network);
        bannerView.LoadBannerView();
    }

    public void ShowBannerView(BannerPositionEnum position)
    {
        if (AdditionConfigMgr.GetInstance().AdmobAdSupport)
        {
            _shown = true;
            bannerView.ShowBannerView(new ShowBannerViewArgs { bannerPosition = position });
            E_AD_ON_BANNER_SHOWN_HIDDEN.PostAsync();
        }
    }

    public void HideBannerView()
    {
        // Hiding does not depend on AdmobAdSupport, so a shown banner can still be removed after
        // support is switched off.
        _shown = false;
        bannerView.HideBannerView();
        E_AD_ON_BANNER_SHOWN_HIDDEN.PostAsync();
    }

    private void OnLoaded()
    {
        _loaded = true;
        LogEventHelper.Direct.Events.LogEvent("Banner_AdLoaded");
        AdAction.BannerLoaded.Log(AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        // Height goes before width: OnBannerLoaded in AdMgr takes them in this order and divides
        // by the width to scale the height.
        E_AD_INNER_ADMOB_BANNER_LOADED.Post(bannerUnit, bannerView.GetHeightInPixels(), bannerView.GetWidthInPixels());
    }

    private void OnFailedToLoad()
    {
        _loaded = false;
        LogEventHelper.Direct.Events.LogEvent("Banner_AdFailedToLoad");
        AdAction.BannerFailedToLoad.Log(AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        E_AD_INNER_ADMOB_BANNER_FAILED_TO_LOAD.Post(bannerUnit);
    }
}
