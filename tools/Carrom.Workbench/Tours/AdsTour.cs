/*
 * Raises a banner, a rewarded ad, an app-open ad and interstitials in turn, and takes a picture of
 * each. Show loads an ad and displays it when the load hands one over, SnapSoon lets game time
 * pass before the picture, and the ad is watched or closed before the next is asked for. The
 * login, review and permission sheets come last, each sent away with Escape.
 */
using Carrom.Game.Economy;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>The four kinds of ad with all their tips, the rewarded pop-up, and the sheets of the other stand-ins.</summary>
internal sealed class AdsTour : Tour
{
    private const int FurtherTips = 4;

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        void SnapSoon(string name, float seconds = 0.5f)
        {
            game.Seconds(seconds);
            snap(name);
        }

        ContentPackage.Current.Resolve<Template>("KitWidgets").Instantiate(null);
        var banner = game.Ads.CreateBanner("", default, BannerPlace.Bottom);
        banner.Load();
        banner.Show(BannerPlace.Bottom);
        RewardADPlayerBehaviour.Open(null, AdController.AdRewardedShowScenes.CoinShop);
        SnapSoon("waiting-and-banner", 3f);
        game.Tap("wincontent/Close");

        Show(game, AdKind.Rewarded);
        SnapSoon("rewarded", 2f);
        SnapSoon("rewarded-earned", 3.4f);
        game.WatchRewardedAd();
        // The app-open ad takes index 0 and the interstitials 1 to 4, so the pictures are
        // "appopen-0" and "interstitial-1" to "interstitial-4".
        foreach (var (index, kind) in Enumerable.Repeat(AdKind.Interstitial, FurtherTips).Prepend(AdKind.AppOpen).Index())
        {
            Show(game, kind);
            SnapSoon($"{kind}-{index}".ToLowerInvariant());
            game.CloseAd(kind);
        }

        (string Name, Func<Task> Ask)[] sheets =
        [
            ("login", () => Services.Get<ISocialLogin>().LogIn([])),
            ("review", () => Services.Get<IReviewService>().LaunchFlow(new ReviewInfo())),
            ("permission", () => Services.Get<IPermissions>().Request(IPermissions.Internet)),
        ];
        foreach (var (name, ask) in sheets)
        {
            // The task is not awaited, because Run itself must go on to advance the frames and
            // press Escape.
            ask().Forget();
            SnapSoon(name);
            game.Escape();
        }
    }

    private static void Show(HeadlessGame game, AdKind kind) => game.Ads.Load(new AdRequest(kind, ""), (ad, _) => ad?.Show());
}
