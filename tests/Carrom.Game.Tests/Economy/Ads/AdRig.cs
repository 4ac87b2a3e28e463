/*
 * Sets up the ad managers in an empty game and writes down, in order, every ad outcome it listens
 * for. The constructor stores the remote configuration, starts the managers, attaches the
 * listeners and runs a few frames. Tests then load and show ads through the shared AdMgr and
 * compare Heard with what they expect. The static helpers reach the managers of the running game,
 * so a rig must exist before they are used.
 */
using Carrom.Game.Economy;
using Carrom.Platform;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Tests.Economy;

/// <summary>An empty scene with the ad policy running, and a record of how its requests ended.</summary>
internal sealed class AdRig : IDisposable
{
    public const AdMobInterstitial.AdMobInterstitialUnit Interstitial = AdMobInterstitial.AdMobInterstitialUnit.DEFAULT;
    public const AdMobRewarded.AdMobRewardedUnit Rewarded = AdMobRewarded.AdMobRewardedUnit.DEFAULT;

    public AdRig(string remoteConfig = "{}", IAdNetwork? network = null)
    {
        // Without a network of its own, a test keeps the game's default one, whose behaviour it
        // can steer through Game.Ads.
        Game = HeadlessGame.StartEmpty(new() { Services = network is null ? null : services => services.Add(() => network) });
        // Written before the configuration is initialised below, so that the managers start with
        // the test's values.
        File.WriteAllText(Path.Combine(Game.Folders.Root, LocalRemoteConfig.FileName), remoteConfig);
        var keeper = new Node(ObjectKeepAlive.NodeName).Add<ObjectKeepAlive>();
        FirebaseRemoteConfig.Instance.Initialize();
        UserAssetMgr.GetInstance().Initialize();
        AdditionConfigMgr.GetInstance().Initialize();
        Ads.Initialize();
        AppOpenAdManager.GetInstance().Initialize();
        keeper.Listen<AdInterstitialShowScenes, string?>(E_AD_ON_INTERSTITIAL_CLOSED, (scene, text) => Heard.Add($"{scene}:{text}"));
        keeper.Listen<AdRewardedShowScenes>(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, scene => Heard.Add($"earned:{scene}"));
        keeper.Listen<AdRewardedShowScenes>(E_AD_ON_REWARD_EARN_FAILED, scene => Heard.Add($"nothing:{scene}"));
        keeper.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, () => Heard.Add("closed"));
        keeper.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, () => Heard.Add("failed"));
        Game.Frames(5);
    }

    public static AdMgr Ads => AdMgr.GetInstance();

    public static LocalAnalytics Analytics => (LocalAnalytics)Services.Get<IAnalytics>();

    public HeadlessGame Game { get; }

    /// <summary>
    /// One entry per notification in order of arrival, so a missing, doubled or misplaced answer
    /// shows up in a comparison.
    /// </summary>
    public List<string> Heard { get; } = [];

    public static void Pay() => UserAssetMgr.GetInstance().IapCacheInfo.IapPayed = true;

    /// <summary>
    /// Does not ask to skip the cool-down, so a call soon after an ad is answered without showing
    /// another.
    /// </summary>
    public static void ShowInterstitial(string text) => Ads.ShowInterstitialAd(Interstitial, AdInterstitialShowScenes.GameOver, text);

    /// <summary>
    /// Answers arrive in later frames, hence the wait. A test that wants a load to fail must mark
    /// the ad kind as unfilled before calling this.
    /// </summary>
    public void LoadAds()
    {
        Ads.LoadInterstitialAd(Interstitial, AdInterstitialLoadScenes.MainBehaviour);
        Ads.LoadRewardedAd(Rewarded, AdRewardedLoadScenes.MainBehaviour);
        Game.Frames(5);
    }

    public void Dispose() => Game.Dispose();
}
