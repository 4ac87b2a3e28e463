namespace Carrom.Platform;

/// <summary>The ad network. It answers later, never during the call.</summary>
public interface IAdNetwork
{
    void Start(IReadOnlyList<string> testDeviceIds, float volume);

    /// <summary>Loads a full-screen ad, and answers with the ad or with the reason why there is none.</summary>
    void Load(AdRequest request, Action<IFullScreenAd?, AdError?> answer);

    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPlace place);
}
