/*
 * Checks the rewarded-ad pop-up and the loading behind it, from the opening request to the
 * notification of a reward or of none. Tests open the pop-up through RewardADPlayerBehaviour or
 * PopupMgr, act as the player, and compare the rig's Heard list with the expected outcome. Several
 * also check that the banner ban count is back at zero, since a hold released too seldom or too
 * often would remain there.
 */
using Carrom.Game.Economy;
using Carrom.Platform;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Tests.Economy.AdRig;

namespace Carrom.Game.Tests.Economy;

public sealed class RewardedTests
{
    /// <summary>
    /// "closed" comes before "nothing" when an ad was at hand but gave no reward, and "failed" when
    /// none could be loaded. A reward is announced alone.
    /// </summary>
    [Theory]
    [InlineData("watched", "earned:Lucky7")]
    [InlineData("tap after watching", "earned:Lucky7")]
    [InlineData("left", "closed nothing:Lucky7")]
    [InlineData("fails to show", "closed nothing:Lucky7")]
    [InlineData("times out", "failed nothing:Lucky7")]
    [InlineData("cancelled", "failed nothing:Lucky7")]
    public void The_pop_up_ends_in_exactly_one_notification(string course, string expected)
    {
        using var rig = new AdRig();
        var game = rig.Game;
        game.Ads.FailsToShow = course == "fails to show";
        game.Ads.Unfilled.UnionWith(course is "times out" or "cancelled" ? [AdKind.Rewarded] : []);
        rig.LoadAds();

        RewardADPlayerBehaviour.Open(null, AdRewardedShowScenes.Lucky7);
        // Opened on top of a running pop-up, this must be ignored: Pass appears in none of the
        // expected results.
        RewardADPlayerBehaviour.Open(null, AdRewardedShowScenes.Pass);
        Play(game, course);
        // Leaves room for the course in which no ad arrives and the pop-up has to give up by
        // itself.
        game.WaitUntil(() => Scene.TryGet<RewardADPlayerBehaviour>() is null, 32f);
        // Gives a late second notification time to arrive and spoil the comparison.
        game.Seconds(4);

        Assert.Equal(expected, string.Join(' ', rig.Heard));
        Assert.Equal((0, false), (Ads.banBannerAdNum, game.Loop.IsHeld));
    }

    [Fact]
    public void One_ad_follows_another_however_the_pop_up_is_opened_and_also_for_those_who_paid()
    {
        using var rig = new AdRig();
        // Paying stops interstitial ads but must not take away rewarded ones.
        Pay();
        rig.LoadAds();

        PopupMgr.Instance.Open<RewardADPlayerBehaviour>(new RewardADPlayerBehaviourData { scene = AdRewardedShowScenes.DoubleExp });
        rig.Game.WatchRewardedAd();
        // No load is requested in between, so the game itself must fetch the second ad.
        RewardADPlayerBehaviour.Open(null, AdRewardedShowScenes.Pass);
        rig.Game.WatchRewardedAd();

        Assert.Equal(["earned:DoubleExp", "earned:Pass"], rig.Heard);
    }

    [Fact]
    public void A_load_that_ends_during_a_sub_game_is_not_lost()
    {
        using var rig = new AdRig();
        Ads.LoadRewardedAd(Rewarded, AdRewardedLoadScenes.None);
        // Called before any frame runs, so the answer to the load arrives while ads are disabled.
        // One Enable must undo both Disable calls, or the banner would stay banned.
        Ads.Disable();
        Ads.Disable();
        rig.Game.Frames(5);
        Ads.Enable();

        Assert.Equal((true, 0), (Ads.IsRewardedLoaded(Rewarded), Ads.banBannerAdNum));
    }

    [Fact]
    public void An_ad_that_went_stale_is_replaced()
    {
        using var rig = new AdRig();
        rig.LoadAds();
        // Destroys the loaded ad behind the manager's back, as if it had expired.
        AdMobAdRewarded.GetInstance(Game.Protocol.RlsDbg.AdMobRewarded_Spinner).DestroyAd();

        // Meets the destroyed ad and adds nothing to Heard; the pop-up opened next must get a
        // fresh one.
        Ads.ShowRewardedAd(Rewarded, AdRewardedShowScenes.Pass);
        RewardADPlayerBehaviour.Open(null, AdRewardedShowScenes.Pass);
        rig.Game.WatchRewardedAd();

        Assert.Equal(["earned:Pass"], rig.Heard);
    }

    [Fact]
    public void A_report_after_the_close_timer_does_not_release_the_banner_again()
    {
        var network = new SilentAdNetwork();
        using var rig = new AdRig(network: network);
        Ads.LoadRewardedAd(Rewarded, AdRewardedLoadScenes.None);
        RewardADPlayerBehaviour.Open(null, AdRewardedShowScenes.Pass);

        // The ad never appears, so the pop-up has to end by its own timer before the close is
        // reported.
        rig.Game.Seconds(5);
        network.ReportClosed();
        rig.Game.Seconds(1);

        Assert.Equal(["closed", "nothing:Pass"], rig.Heard);
        Assert.Equal(0, Ads.banBannerAdNum);
    }

    /// <summary>
    /// Plays the player's part. "times out" and "fails to show" have no case because the pop-up
    /// must end there without input.
    /// </summary>
    private static void Play(HeadlessGame game, string course)
    {
        switch (course)
        {
            case "watched":
                game.WatchRewardedAd();
                break;
            case "tap after watching":
                game.Seconds(6);
                game.Escape();
                game.Tap("wincontent/Close");
                break;
            case "left":
                // Leaves too early to earn the reward.
                game.Seconds(4);
                game.LeaveRewardedAd();
                break;
            case "cancelled":
                game.Tap("wincontent/Close");
                break;
        }
    }
}
