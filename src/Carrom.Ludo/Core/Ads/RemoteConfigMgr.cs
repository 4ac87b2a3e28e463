namespace Carrom.Ludo.Core;

/// <summary>The remote values that steer Ludo's ads, read anew at every call. The four methods have keys of Ludo's own.</summary>
public sealed class RemoteConfigMgr
{
    public bool UseMultiUnitInterstitialAd => Shared.GetIntValue("UseMultiUnitInterstitialAd", 1) != 0;

    public int BackgroundInterstitialTriggerStartUpCD => Shared.GetIntValue("BackgroundInterstitialStartUpCD", 10);

    public int BackgroundInterstitialTriggerCD => Shared.GetIntValue("BackgroundInterstitialCD", 0);

    public int MInterstitialLoad_MaxSeconds => Shared.GetIntValue("MInterstitialLoad_MaxSeconds", 90);

    private static FirebaseRemoteConfig Shared => FirebaseRemoteConfig.Instance;

    private static SubGameFirebaseRemoteConfig Own => SubGameFirebaseRemoteConfig.Instance;

    public static RemoteConfigMgr GetInstance() => GameLoop.Current.Shared<RemoteConfigMgr>();

    public bool DisableInterstitial() => Own.GetIntValue("DisableInterstitial") != 0;

    public bool DisableRewarded() => Own.GetIntValue("DisableRewarded") != 0;

    public bool DisableBanner() => Own.GetIntValue("DisableBanner") != 0;

    public int PreloadAdsIntevalSecond() => Own.GetIntValue("PreloadAdsIntevalSecond", 15);

    /// <summary>Takes the place of the host's callback, so that a fetch does not wake the host while Ludo runs.</summary>
    public void Enable() => Own.SetOnSuccessEvent(OnSuccessEvent);

    public void Disable() => Own.SetOnSuccessEvent(null);

    public void OnSuccessEvent()
    {
        // Nothing is cached, so there is nothing to refresh.
    }
}
