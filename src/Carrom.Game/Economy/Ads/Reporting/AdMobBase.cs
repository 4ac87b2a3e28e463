/*
 * Counts ad impressions, reports ad revenue, and carries the wrappers' reports to the main thread.
 * LogInterstitialAdImpression and LogRewardedAdImpression each count their own kind and then go
 * through LogAdImpression for the common count. HandlePaidEvent reports each payment singly, adds
 * it to a running total that is reported once it is large enough, and adds it to the day's total,
 * which is checked against remote milestones. Both totals are kept in AdMobAdValue between calls.
 */
using System.Globalization;
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>The base of the ad units. It reports impressions and revenue, those of the sub-games too.</summary>
public abstract class AdMobBase
{
    private const double MicrosPerUnit = 1_000_000;
    private const double LeastReportedTotal = 0.01;

    public static void LogInterstitialAdImpression()
    {
        AdStat.InterstitialImpressionCount++;
        LogEventHelper.LogEvent("AdMobInterstitialDidImpression");
        LogAdImpression();
    }

    public static void LogRewardedAdImpression()
    {
        // The count is raised before it is matched, so the first, second and third rewarded
        // impressions each log one milestone and the fourth logs none.
        if (++AdStat.RewardedImpressionCount is >= 1 and <= 3 and int count)
        {
            LogMilestone($"FBOnly_Zentrik_Rewarded_{count}");
        }

        LogEventHelper.LogEvent("AdMobRewardedDidImpression");
        LogAdImpression();
    }

    public static void LogAdImpression()
    {
        if (++AdStat.AdImpressionCount is >= 3 and <= 5 and int count)
        {
            LogMilestone($"FBOnly_Zentrik_AdsView_{count}");
        }

        LogEventHelper.LogEvent("AdMobDidImpression");
    }

    public static void HandlePaidEvent(AdMobAdBase.AdMobAdPaidEventArgs? report)
    {
        if (report is null)
        {
            return;
        }

        double revenue = report.AdValueValue / MicrosPerUnit;
        string currency = report.CurrencyCode ?? "";
        LogEventHelper.LogFirebaseRevenue("Ad_Impression_Revenue", revenue, currency);
        AddToTotal(revenue, currency);
        AddToDay(revenue, currency);
        LogEventHelper.LogSigularAdRevenue(currency, revenue);
    }

    /// <summary>Queues the answer to a wrapper's report for the main thread, unless a sub-game has the wrapper.</summary>
    private protected static void Forward(PerGame<bool> disabled, Action handler)
    {
        if (!disabled.Value)
        {
            MainThreadCall.instance.SafeCallback(handler);
        }
    }

    /// <summary>A listener that forwards its report. T must be the event's own type, or Ludo's listeners cannot join it.</summary>
    private protected static Action<T> Relay<T>(PerGame<bool> disabled, Action<T> handler) =>
        report => Forward(disabled, () => handler(report));

    private static void LogMilestone(string name)
    {
        LogEventHelper.LogEvent(name);
        LogEventHelper.FacebookLogEvent(name);
    }

    private static void AddToTotal(double revenue, string currency)
    {
        // With 0.004 held back, a payment of 0.005 is only added, making 0.009; a further 0.002
        // makes 0.011, which is reported whole and leaves 0.
        double total = AdMobAdValue.Unreported + revenue;
        if (total >= LeastReportedTotal)
        {
            LogEventHelper.LogFirebaseRevenue("Total_Ads_Revenue_001", total, currency);
            total = 0;
        }

        AdMobAdValue.Unreported = total;
    }

    private static void AddToDay(double revenue, string currency)
    {
        if (RemoteConfigMgr.GetInstance().AdsLTVThreshold?.adsLTVThresholdConfigs is not { Count: > 0 } milestones)
        {
            return;
        }

        string today = Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        double before = StoredRevenueOf(today);
        double after = (float)(before + revenue);
        AdMobAdValue.DayRevenue = string.Create(CultureInfo.InvariantCulture, $"{today}|{after}");
        // The lower bound is open and the upper closed: going from 0.25 to 0.5 reports a threshold
        // of 0.5 now, and the next call, starting at 0.5, does not repeat it. One payment may pass
        // several thresholds, which go out in rising order.
        foreach (var passed in milestones.Where(each => before < each.threshold && each.threshold <= after).OrderBy(each => each.threshold))
        {
            LogEventHelper.LogFirebaseRevenue(passed.name, passed.threshold, currency);
        }
    }

    /// <summary>
    /// A record of another day, or one that cannot be parsed, counts as 0, so the first payment of
    /// a day starts a new sum.
    /// </summary>
    private static double StoredRevenueOf(string day) =>
        AdMobAdValue.DayRevenue.Split('|') is [var storedDay, var text]
        && storedDay == day
        && double.TryParse(text, CultureInfo.InvariantCulture, out double amount)
            ? amount
            : 0;
}
