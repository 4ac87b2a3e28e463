/*
 * Drives rewarded, interstitial and app-open ads through the headless game and checks what the
 * player sees and what the callbacks report. A test hangs `_results.Add` on a callback of
 * `AdsHelper`, starts a show, ends it by a player's act or by letting game time pass, and compares
 * the list in order. Remote values go in through `RestartWith`, so any setting or callback a test
 * needs afterwards is made after that call.
 */
using Carrom.Platform;
using static Carrom.Ludo.Core.EnumAdResult;

namespace Carrom.Ludo.Tests;

public sealed class AdTests : InLudo
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the list starts empty without
    /// being cleared.
    /// </summary>
    private readonly List<EnumAdResult> _results = [];

    private static AdsHelper Ads => AdsHelper.GetInstance();

    [Theory]
    [InlineData("watched", Success)]
    [InlineData("left", Fail)]
    [InlineData("broken", Fail)]
    public void A_rewarded_show_ends_with_exactly_one_result(string ending, EnumAdResult result)
    {
        Game.Ads.FailsToShow = ending == "broken";
        Ads.RewardAdCallBack = _results.Add;
        Ads.ShowReward();
        Action end = ending switch
        {
            "watched" => Game.WatchRewardedAd,
            "left" => Game.LeaveRewardedAd,
            _ => () => Game.Seconds(1),
        };
        // A broken show has no player's act to end it, so a second of game time has to bring its
        // result.
        end();
        Assert.Equal([result], _results);

        // The callback stays attached after the show, so the next load reports `Loaded` through it
        // as a second entry.
        Game.Seconds(15);
        Assert.Equal([result, Loaded], _results);
    }

    [Fact]
    public void The_waterfall_loads_in_order_shows_the_oldest_and_cools_down()
    {
        Game.Seconds(2);
        // Each round shows the unit that has waited longest: first `tial`, then `al-2`, since
        // `tial` was loaded anew in between. After a close no interstitial is offered until the
        // calendar has moved on, here by 30 seconds.
        foreach (int _ in new[] { 1, 2 })
        {
            Ads.ShowInterstitial();
            Game.CloseInterstitial();
            Assert.False(Ads.IsInterstitialAdSupport());
            Game.MoveCalendar(TimeSpan.FromSeconds(30));
        }

        // The third show falls to `tial` again. It fails, yet the callback hears `Success`, as
        // after a closed ad, and a new load follows.
        Game.Ads.FailsToShow = true;
        Ads.InterstitialAdCallBack = _results.Add;
        Ads.ShowInterstitial();
        Game.Seconds(1);

        Assert.Equal([Success, Loaded], _results);
        // Splitting at the marker and skipping the first piece keeps only what follows the marker;
        // an event without it yields a single piece and drops out.
        Assert.Equal(
            "tial_Load tial_Loaded al-2_Load al-2_Loaded tial_Closed tial_Load tial_Loaded al-2_Closed al-2_Load al-2_Loaded "
            + "tial_FailedShow_1 tial_Load tial_Loaded",
            string.Join(' ', Host.Events.Select(name => name.Split("AdmobMInterstitial_")).SelectMany(halves => halves.Skip(1))));
    }

    [Fact]
    public void Remote_values_choose_the_single_unit_and_only_Ludos_own_switches_count()
    {
        // `DisableInterstitial` lacks the `subgame_ludo_` prefix and so changes nothing, while the
        // prefixed switch turns rewarded ads off. That gives the pair (true, false) below.
        RestartWith("""{ "UseMultiUnitInterstitialAd": 0, "DisableInterstitial": 1, "subgame_ludo_DisableRewarded": 1 }""");
        Ads.InterstitialAdCallBack = _results.Add;

        Ads.ShowInterstitial();
        Game.CloseInterstitial();
        Game.Seconds(15);

        Assert.Equal([Success, Loaded], _results);
        Assert.Equal((true, false), (Ads.IsInterstitialAdSupport(), Ads.IsLoadReward()));
    }

    [Fact]
    public void A_single_unit_that_fails_to_show_ends_its_show_at_once()
    {
        RestartWith("""{ "UseMultiUnitInterstitialAd": 0 }""");
        Game.Ads.FailsToShow = true;
        Ads.InterstitialAdCallBack = _results.Add;
        Ads.ShowInterstitial();
        Game.Seconds(1);

        // The next load would report too, but that may be long in coming.
        Assert.Equal(Success, _results.FirstOrDefault());
    }

    /// <summary>
    /// The untagged rows put the end of the quiet time between 5 and 11 seconds, and after `BanAd`
    /// between 11 and 14. The tagged button raises nothing even at 11 seconds.
    /// </summary>
    [Theory]
    [InlineData(5, "", false, false)]
    [InlineData(11, "", false, true)]
    [InlineData(11, BackgroundInterstitialTrigger.AdButtonTag, false, false)]
    [InlineData(11, "", true, false)]
    [InlineData(14, "", true, true)]
    public void A_tap_raises_an_interstitial_only_after_the_quiet_time(float seconds, string tag, bool isBanned, bool shows)
    {
        UIManager.Instance.Open<BasePanel>("LudoKitWindow")!.GetChild("btns/btn_ok")!.Tag = tag;
        BackgroundInterstitialTrigger.Enable();
        if (isBanned)
        {
            BackgroundInterstitialTrigger.BanAd();
        }

        Game.Seconds(seconds);
        Game.Tap("btn_ok");
        Game.Frames(6);
        Assert.Equal(shows, Game.Ads.Card is not null);
    }

    /// <summary>
    /// The first two rows differ only in the time since the interstitial was closed: 9 seconds is
    /// too soon, 11 is enough. In the third, four hours away leave no ad fresh enough to show.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(11, 0, true)]
    [InlineData(11, 4, false)]
    public void A_return_shows_a_fresh_app_open_ad_unless_another_ad_was_just_seen(float seconds, int hoursAway, bool shows)
    {
        Ads.ShowInterstitial();
        Game.CloseInterstitial();
        Game.Seconds(seconds);

        Game.Pause(TimeSpan.FromHours(hoursAway));
        Game.Frames(3);
        Assert.Equal(shows, Game.Ads.Card is not null);
    }

    private void RestartWith(string remoteValues) =>
        Restart(() => File.WriteAllText(Path.Combine(Game.Folders.Root, LocalRemoteConfig.FileName), remoteValues));
}
