/*
 * Polls the banner's state in each frame instead of reacting to events. Whatever bans the banner
 * only has to change what BannerAdBanned returns, and OnFrame hides or shows the banner to match.
 * OnStart makes the first load request; retries after a failure come from AdMgr, with the settings
 * that ApplyRemoteConfig copies.
 */
using System.Text.Json;
using Carrom.Platform;
using static Carrom.Game.Economy.AdMobBannerView;

namespace Carrom.Game.Economy;

/// <summary>Loads the banner once, and from then on shows it whenever nothing holds it back.</summary>
public sealed class BannerAdBehaviour : Component
{
    private const AdMobBannerUnit Unit = AdMobBannerUnit.DEFAULT;

    public static void InitializeBannerAdBehaviour() => ObjectKeepAlive.Attach<BannerAdBehaviour>();

    protected override void OnStart()
    {
        this.Listen(E_REMOTE_CONFIG_FETCH_SUCCEED, ApplyRemoteConfig);
        // Applied before the load, since AdMgr reads BannerReload and BannerReloadSpan when that
        // load fails.
        ApplyRemoteConfig();
        AdMgr.GetInstance().LoadBannerView(Unit);
    }

    protected override void OnFrame()
    {
        var ads = AdMgr.GetInstance();
        bool isShown = ads.IsBannerShown(Unit);
        bool isHeld = ads.BannerAdBanned();
        if (isShown && isHeld)
        {
            ads.HideBannerView();
        }
        else if (!isShown && !isHeld && ads.IsBannerLoaded(Unit))
        {
            // AdMgr may still refuse, for example while TotalBout is below ShowBannerAdBout;
            // IsBannerShown then stays false and the next frame tries again.
            ads.ShowBannerView(Unit, AdMobAdBannerView.BannerPositionEnum.Bottom);
        }
    }

    private static BannerRemoteConfig? ReadRemoteConfig()
    {
        try
        {
            return RemoteConfigMgr.GetInstance().BannerConfig.FromJson<BannerRemoteConfig>();
        }
        catch (JsonException exception)
        {
            Log.Error($"Ignoring the remote banner configuration: {exception.Message}");
            // On null, ApplyRemoteConfig leaves the current settings as they are.
            return null;
        }
    }

    private void ApplyRemoteConfig()
    {
        if (ReadRemoteConfig() is { } remote)
        {
            var config = AdditionConfigMgr.GetInstance();
            config.BannerBout = remote.bannerboutthreshold;
            config.BannerReload = remote.bannerautoreload;
            config.BannerReloadSpan = remote.bannerautoreloadspan;
        }
    }
}
