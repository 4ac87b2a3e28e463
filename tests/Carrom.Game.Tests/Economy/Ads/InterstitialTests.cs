/*
 * Checks when an interstitial ad may appear and that a request gets one answer whether or not it
 * does. The tests prepare an AdRig, load ads, request one and read the answers from Heard after
 * game time has passed. They also watch the shared state around an ad: the hold on the game loop,
 * the count of banner bans, the impression count and the stored time of the last ad.
 */
using System.Globalization;
using Carrom.Game.Economy;
using Carrom.Platform;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Tests.Economy.AdRig;

namespace Carrom.Game.Tests.Economy;

public sealed class InterstitialTests
{
    [Fact]
    public void An_ad_holds_the_game_and_the_banner_until_it_is_closed_and_then_cools_down()
    {
        using var rig = new AdRig();
        BannerAdBehaviour.InitializeBannerAdBehaviour();
        rig.LoadAds();
        Assert.True(rig.Game.ShowsNode("Strip"));

        ShowInterstitial("first");
        rig.Game.Seconds(10);
        Assert.Equal((true, false), (rig.Game.Loop.IsHeld, Ads.IsBannerShown()));
        // The answer waits for the ad to close, not for it to appear.
        Assert.Empty(rig.Heard);

        rig.Game.TapAt(Screen.Size / 2f);
        rig.Game.Seconds(1);
        // Comes one second after the close, so the cool-down refuses it. It is still answered, and
        // the impression count stays at 1.
        ShowInterstitial("cooling");
        rig.Game.Seconds(4);

        Assert.Equal(["GameOver:first", "GameOver:cooling"], rig.Heard);
        Assert.Equal((true, true, 1), (rig.Game.ShowsNode("Strip"), Ads.IsInterstitialLoaded(Interstitial), AdStat.AdImpressionCount));
    }

    [Theory]
    [InlineData("paid")]
    [InlineData("banned")]
    [InlineData("few bouts")]
    [InlineData("no fill")]
    [InlineData("fails to show")]
    [InlineData("sub-game")]
    public void A_request_that_shows_nothing_is_answered_once_and_later(string reason)
    {
        using var rig = new AdRig(reason == "few bouts" ? """{"ShowInterstitialAdBout": 1}""" : "{}");
        rig.Game.Ads.FailsToShow = reason == "fails to show";
        rig.Game.Ads.Unfilled.UnionWith(reason == "no fill" ? [AdKind.Interstitial] : []);
        rig.LoadAds();
        // Applied after loading, so that in these cases the condition itself stops the ad and not
        // a missing load. The failures of the network are set before loading instead.
        Action? prepare = reason switch { "paid" => Pay, "banned" => Ads.BanInterstitialAd, "sub-game" => Ads.Disable, _ => null };
        prepare?.Invoke();

        ShowInterstitial("x");
        // Not answered within the call itself: a caller may rely on its own code finishing first.
        Assert.Empty(rig.Heard);
        rig.Game.Seconds(4);
        Ads.Enable();

        Assert.Equal(["GameOver:x"], rig.Heard);
        // A request that showed nothing must also give back its hold on the banner and count no
        // impression.
        Assert.Equal((0, 0), (Ads.banBannerAdNum, AdStat.AdImpressionCount));
    }

    [Fact]
    public void Neither_a_second_request_nor_a_late_report_steals_or_doubles_an_answer()
    {
        var network = new SilentAdNetwork();
        using var rig = new AdRig(network: network);
        Ads.LoadInterstitialAd(Interstitial, AdInterstitialLoadScenes.None);
        rig.Game.Frames(5);

        ShowInterstitial("first");
        // Arrives while the first request is unanswered. It skips the cool-down, so that is not
        // what turns it away, and it is answered under its own scene and text.
        Ads.ShowInterstitialAd(Interstitial, AdInterstitialShowScenes.Pass, "second", skipCD: true);
        rig.Game.Seconds(4);
        // The close is reported after the wait; "first" must still appear once, and the ban count
        // must not fall below zero.
        network.ReportClosed();
        rig.Game.Seconds(1);

        Assert.Equal(["Pass:second", "GameOver:first"], rig.Heard);
        Assert.Equal(0, Ads.banBannerAdNum);
    }

    /// <summary>
    /// The stored value is treated as the time of the last ad: 30 seconds ago still cools, 120
    /// seconds ago does not. A time ahead of the clock counts as cooling at 300 seconds but not at
    /// 700, so a clock set far back cannot block ads for long. A null row stores unreadable text,
    /// which means no cool-down.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(-30, true)]
    [InlineData(-120, false)]
    [InlineData(300, true)]
    [InlineData(700, false)]
    public void The_cool_down_follows_the_last_ad_but_not_a_clock_set_far_back(int? lastAdInSeconds, bool isCooling)
    {
        using var rig = new AdRig();
        string stored = lastAdInSeconds is { } seconds ? Clock.Now.AddSeconds(seconds).ToString(CultureInfo.InvariantCulture) : "soon";
        Preferences.SetString("ads_next_interstitial_time_v2", stored);

        Assert.Equal(isCooling, Ads.IsInterstitialAdInCd());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_goes_on_after_a_failure_whether_the_timer_or_a_request_comes_first(bool isRequested)
    {
        using var rig = new AdRig();
        rig.Game.Ads.Unfilled.Add(AdKind.Interstitial);
        rig.LoadAds();
        rig.Game.Ads.Unfilled.Clear();
        if (isRequested)
        {
            rig.LoadAds();
        }

        // Long enough for the timer to load again by itself in the row without a request.
        rig.Game.Seconds(181);
        ShowInterstitial("x");
        rig.Game.CloseInterstitial();

        // The ad just shown is used up, so this one is its replacement.
        Assert.True(Ads.IsInterstitialLoaded(Interstitial));
    }

    /// <summary>
    /// The rows change one condition at a time: too soon after the start, a tagged button, or a
    /// ban.
    /// </summary>
    [Theory]
    [InlineData("", 11, false, true)]
    [InlineData("", 5, false, false)]
    [InlineData("AdButton", 11, false, false)]
    [InlineData("", 11, true, false)]
    public void A_tap_raises_an_ad_only_on_an_ordinary_button_outside_quiet_times(string tag, int seconds, bool isBanned, bool shows)
    {
        using var rig = new AdRig();
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        new Node("Menu", canvas) { Size = new Vector2(200), Tag = tag }.Add<Button>();
        BackgroundInterstitialTrigger.Initialize();
        rig.LoadAds();
        rig.Game.Seconds(seconds);

        rig.Game.Tap("Menu");
        // The ban comes after the tap and still prevents the ad, because the tap raises it some
        // frames later.
        if (isBanned)
        {
            BackgroundInterstitialTrigger.BanAd();
        }

        rig.Game.Frames(6);
        Assert.Equal(shows, rig.Game.Ads.Card is not null);

        // The driver closes an ad that is in its way.
        rig.Game.Tap("Menu");
        Assert.Equal(shows ? ["Slient:"] : [], rig.Heard);
    }
}
