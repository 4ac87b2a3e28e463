namespace Carrom.Platform;

/// <summary>The options that the ad network is started with.</summary>
public sealed class AdmobAdAdsInitializationInfo
{
    public float volume { get; set; } = 0.5f;

    public List<string>? testDeviceIds { get; set; }
}
