namespace Carrom.Platform;

/// <summary>Starts the ad network, for the game and for its sub-games.</summary>
public static class AdMobAdAds
{
    private const string TestDevicesSetting = "ads.testDevices";

    public static void Initialize(AdmobAdAdsInitializationInfo info) =>
        Services.Get<IAdNetwork>().Start([.. Settings.Texts(TestDevicesSetting), .. info.testDeviceIds ?? []], info.volume);
}
