/*
 * Checks what ad impressions and ad revenue send to analytics, and that their daily counts start
 * again on a new day. An AdRig supplies the running game, the remote configuration and the
 * recorded entries, while MoveCalendar carries the clock past midnight. The Earn helper reports
 * one payment and returns the entries that follow its basic revenue entry.
 */
using Carrom.Game.Economy;
using Carrom.Platform;
using static Carrom.Game.Tests.Economy.AdRig;

namespace Carrom.Game.Tests.Economy;

public sealed class AdReportingTests
{
    [Fact]
    public void Impression_milestones_start_again_at_midnight()
    {
        using var rig = new AdRig();
        for (int i = 0; i < 6; i++)
        {
            AdMobBase.LogInterstitialAdImpression();
        }

        // Still the same day after 11.9 hours; the further 0.1 hour crosses midnight, so the reset
        // is tied to the date and not to elapsed time.
        rig.Game.MoveCalendar(TimeSpan.FromHours(11.9));
        Assert.Equal(6, AdStat.InterstitialImpressionCount);
        rig.Game.MoveCalendar(TimeSpan.FromHours(0.1));
        AdMobBase.LogRewardedAdImpression();
        rig.Game.Frames(2);

        Assert.Equal((0, 1), (AdStat.InterstitialImpressionCount, AdStat.AdImpressionCount));
        Assert.Equal(
            ["FBOnly_Zentrik_AdsView_3", "FBOnly_Zentrik_AdsView_4", "FBOnly_Zentrik_AdsView_5", "FBOnly_Zentrik_Rewarded_1"],
            Analytics.NamesSentTo(Analytics.Social));
    }

    [Fact]
    public void Revenue_is_reported_by_the_cent_and_at_each_of_a_days_thresholds()
    {
        using var rig = new AdRig("""
            {"AdsLTVThreshold": {"adsLTVThresholdConfigs": [{"threshold": 0.5, "name": "half"}, {"threshold": 0.1, "name": "tenth"}]}}
            """);

        Assert.Empty(Earn(4_000));
        // Amounts below a cent are carried over: 0.004 sends nothing, and 0.004 + 0.007 = 0.011 is
        // then sent whole.
        Assert.Equal(["Total_Ads_Revenue_001 0.011"], Earn(7_000));
        // The day's total is now 0.531, which passes both thresholds. They are reported from low
        // to high, although the configuration lists them the other way round, and with the
        // threshold as value.
        Assert.Equal(["Total_Ads_Revenue_001 0.520", "tenth 0.100", "half 0.500"], Earn(520_000));
        Assert.Equal(["Total_Ads_Revenue_001 0.200"], Earn(200_000));
        rig.Game.MoveCalendar(TimeSpan.FromDays(1));
        // The day's total starts from zero, so 0.200 passes 0.1 again but not 0.5.
        Assert.Equal(["Total_Ads_Revenue_001 0.200", "tenth 0.100"], Earn(200_000));
    }

    private static List<string> Earn(long micros)
    {
        int before = Analytics.Entries.Count;
        // A new instance for each payment, yet the sums carry on between calls, so they are kept
        // outside it.
        new DefaultMainGameLogEventImpl().LogAdRevenue(micros, "USD");
        Assert.Equal("Ad_Impression_Revenue", Analytics.Entries[before].Name);
        return [.. Analytics.Entries.Skip(before + 1).Select(entry => $"{entry.Name} {entry.Parameters[0].Value:F3}")];
    }
}
