using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>Loads and shows all ads while Ludo runs, and tells the screen that asked how they ended.</summary>
public sealed class AdsHelper
{
    private const float LeastBannerHeight = 55f;

    private readonly AppOpenSlot _appOpenAd = new(OpenAdUnitId);
    private readonly BannerSlot _bannerView = new(BannerAdUnitId);
    private readonly RewardedSlot _rewardedAd;
    private readonly SingleInterstitial _interstitialAd;
    private readonly InterstitialWaterfall _interstitialAds;
    private bool _useMultiUnitInterstitial = true;
    private bool _disabled = true;
    private Tween? _loopTween;

    private AdsHelper()
    {
        _rewardedAd = new RewardedSlot(RewardUnitId, result => RewardAdCallBack?.Invoke(result));
        _interstitialAd = new SingleInterstitial(InterstitialUnitId, ReportInterstitial);
        _interstitialAds = new InterstitialWaterfall(MultiInterstitialUnitId.Split(','), ReportInterstitial);
    }

    public static string BannerAdUnitId => UnitId("banner");

    public static string InterstitialUnitId => UnitId("interstitial");

    public static string RewardUnitId => UnitId("rewarded");

    public static string MultiInterstitialUnitId => $"{InterstitialUnitId},{UnitId("secondInterstitial")}";

    public static string OpenAdUnitId => UnitId("appOpen");

    /// <summary>Hears every rewarded result while it is set, those of background loads too. The screen that sets it clears it.</summary>
    public Action<EnumAdResult>? RewardAdCallBack { get; set; }

    /// <summary>The same for interstitials, for which the end of a show is a success.</summary>
    public Action<EnumAdResult>? InterstitialAdCallBack { get; set; }

    public bool IsAppOpenAdAvailable => _appOpenAd.IsAvailable;

    private InterstitialSlot Interstitials => _useMultiUnitInterstitial ? _interstitialAds : _interstitialAd;

    private AdSlot[] Slots => [_appOpenAd, _bannerView, Interstitials, _rewardedAd];

    public static AdsHelper GetInstance() => GameLoop.Current.Shared<AdsHelper>();

    public void Init()
    {
        AdMobAdAds.Initialize(new AdmobAdAdsInitializationInfo());
        _useMultiUnitInterstitial = RemoteConfigMgr.GetInstance().UseMultiUnitInterstitialAd;
        _rewardedAd.ForgetLoad();
        _interstitialAd.ForgetLoad();
    }

    public void Enable()
    {
        if (!_disabled)
        {
            return;
        }

        _disabled = false;
        foreach (var slot in Slots)
        {
            slot.IsEnabled = true;
            slot.Request();
        }

        _loopTween = Tween.Every(Math.Max(1, RemoteConfigMgr.GetInstance().PreloadAdsIntevalSecond()), Preload).Unscaled();
        _interstitialAds.EndCoolDown();
    }

    /// <summary>Loads in flight go on, but their results are no longer heard.</summary>
    public void Disable()
    {
        if (_disabled)
        {
            return;
        }

        _disabled = true;
        _loopTween?.Kill();
        Array.ForEach(Slots, slot => slot.IsEnabled = false);
        HideBanner();
    }

    public bool IsInterstitialAdSupport() => Interstitials.CanShow;

    /// <summary>Hands no result unless <see cref="IsInterstitialAdSupport"/>.</summary>
    public void ShowInterstitial() => Interstitials.Show();

    public bool IsLoadReward() => _rewardedAd.IsLoaded;

    /// <summary>
    /// Hands no result unless <see cref="IsLoadReward"/>; then a success for the reward, or a failure without it. The
    /// success comes only after the ad has closed; <paramref name="onWatched"/> runs as soon as the ad service reports
    /// the reward, with the ad still open.
    /// </summary>
    public void ShowReward(Action? onWatched = null) => _rewardedAd.Show(onWatched);

    public void LoadRewardRightNow() => _rewardedAd.Request();

    public void ClearRewardAdCallBack() => RewardAdCallBack = null;

    /// <summary>Shows the banner, or only asks for one if none has loaded.</summary>
    public void ShowBanner() => _bannerView.Show();

    public void HideBanner() => _bannerView.Hide();

    public float BannerSize() => Math.Max(LeastBannerHeight, _bannerView.HeightInPixels);

    public void ShowAppOpenAd() => _appOpenAd.Show();

    // Ludo uses the host's units.
    private static string UnitId(string kind) => Settings.Text($"environments.release.ads.{kind}");

    private void ReportInterstitial(EnumAdResult result) => InterstitialAdCallBack?.Invoke(result);

    private void Preload()
    {
        Interstitials.Request();
        _rewardedAd.Request();
    }
}
