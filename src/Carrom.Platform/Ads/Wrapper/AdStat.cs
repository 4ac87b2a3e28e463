/*
 * Keeps three separate daily counts in the preferences, each as a number beside the Unix second at
 * which it lapses. Reading compares that second with the clock, so no reset has to run at
 * midnight.
 */
using System.Globalization;

namespace Carrom.Platform;

/// <summary>How many ads were seen today; each count lapses at the midnight after its last write.</summary>
public static class AdStat
{
    /// <summary>
    /// The prefixes name stored values; changing one makes its count start again from 0.
    /// </summary>
    private static readonly DailyCount All = new("ad_daily_adimpression");
    private static readonly DailyCount Interstitials = new("ad_daily_interstitial_impression");
    private static readonly DailyCount Rewarded = new("ad_daily_rewared_impression");

    public static int AdImpressionCount { get => All.Read(); set => All.Write(value); }

    public static int InterstitialImpressionCount { get => Interstitials.Read(); set => Interstitials.Write(value); }

    public static int RewardedImpressionCount { get => Rewarded.Read(); set => Rewarded.Write(value); }

    private sealed class DailyCount(string keyPrefix)
    {
        private readonly string _countKey = $"{keyPrefix}_count";
        private readonly string _expiryKey = $"{keyPrefix}_timestamp";

        /// <summary>
        /// A missing or unreadable expiry gives 0, as does a lapsed one, so the first increment of
        /// a new day writes 1.
        /// </summary>
        public int Read() =>
            long.TryParse(Preferences.GetString(_expiryKey), CultureInfo.InvariantCulture, out long expiry)
            && Clock.Wall.GetUtcNow().ToUnixTimeSeconds() < expiry
                ? Preferences.GetInt(_countKey)
                : 0;

        public void Write(int count)
        {
            var midnight = Clock.Now.Date.AddDays(1);
            // Takes the offset in force at that midnight, which can differ from the present one
            // when the clocks change.
            long expiry = new DateTimeOffset(midnight, Clock.Wall.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
            Preferences.SetString(_expiryKey, expiry.ToString(CultureInfo.InvariantCulture));
            Preferences.SetInt(_countKey, count);
        }
    }
}
