/*
 * Pairs a stored count with a stored expiry time, under two preference keys per counter; reading
 * checks the expiry, and writing renews it.
 */
using static Carrom.Game.Core.PlayerPrefKey;

namespace Carrom.Game.Core;

/// <summary>A stored count that lapses at the next local midnight, and not sooner when the clock is set back.</summary>
public sealed class DailyCounter(string expiryKey, string countKey)
{
    public static DailyCounter RewardedImpressions { get; } =
        new(KEY_DAILY_REWARDED_IMPRESSION_TIMSTAMP, KEY_DAILY_REWARDED_IMPRESSION_COUNT);

    public static DailyCounter InterstitialImpressions { get; } =
        new(KEY_DAILY_INTERSTITIAL_IMPRESSION_TIMSTAMP, KEY_DAILY_INTERSTITIAL_IMPRESSION_COUNT);

    public static DailyCounter AdImpressions { get; } = new(KEY_DAILY_ADIMPRESSION_TIMSTAMP, KEY_DAILY_ADIMPRESSION_COUNT);

    public int Count
    {
        // A lapsed count is not erased but reads as 0, so adding 1 to a lapsed 7 stores 1.
        get => StoredTime.HasEnded(PlayerPrefsHelper.GetLong(expiryKey)) ? 0 : PlayerPrefsHelper.GetInt(countKey);
        set
        {
            long midnight = DateHelper.ConvertToUnixTimestamp(Clock.Now.Date.AddDays(1));
            // If the clock goes back from the 10th to the 8th, the stored midnight that ends the
            // 10th stays.
            PlayerPrefsHelper.SetLong(expiryKey, StoredTime.Later(PlayerPrefsHelper.GetLong(expiryKey), midnight));
            PlayerPrefsHelper.SetInt(countKey, value);
        }
    }
}
