using System.Collections.Frozen;

namespace Carrom.SubGames;

/// <summary>
/// The range in which each numeric remote value makes sense. A value outside is clamped into it, so that no remote
/// answer can make a wait last for ever, a count go negative, or a number overflow.
/// </summary>
internal static class RemoteValueBounds
{
    private const long Day = 24 * 60 * 60;

    private static readonly FrozenDictionary<string, (long Lowest, long Highest)> Ranges = new Dictionary<string, (long Lowest, long Highest)>
    {
        // Seconds that the player or a screen waits.
        ["ExtraTurnCd"] = (1, 60),
        ["RewardADPlayerCanCloseDelaySecond"] = (0, 60),
        ["MInterstitialLoad_MaxSeconds"] = (1, 600),
        ["BackgroundInterstitialCD"] = (0, Day),
        ["BackgroundInterstitialStartUpCD"] = (0, Day),
        ["PreloadAdsIntevalSecond"] = (1, 3600),
        ["GameDataAutoBackupIntervalMinutes"] = (1, 30 * Day / 60),

        // Counts of matches and turns.
        ["ShowInterstitialAdBout"] = (0, 10_000),
        ["ShowBannerAdBout"] = (0, 10_000),
        ["LocalNeedAdDateBoutNum"] = (0, 10_000),
        ["LocalAdRewardBoutNum"] = (0, 10_000),
        ["ExtraTurn_InGame"] = (0, 100),
        ["ExtraTurn_Off_Count"] = (0, 100),
        ["BannerAdThreshold"] = (0, int.MaxValue),
    }.ToFrozenDictionary();

    /// <summary>The value within its key's range, and within the range of an int where one is asked for.</summary>
    public static long Clamp(string key, long value, bool asInt, Action<string> clamped)
    {
        string name = key.StartsWith(SubGameFramework.RemoteConfigPrefix, StringComparison.Ordinal) && SubGameFramework.RemoteConfigPrefix.Length > 0
            ? key[SubGameFramework.RemoteConfigPrefix.Length..]
            : key;
        var (lowest, highest) = Ranges.TryGetValue(name, out var range) ? range : asInt ? (int.MinValue, int.MaxValue) : (long.MinValue, long.MaxValue);
        long bounded = Math.Clamp(value, lowest, highest);
        if (bounded != value)
        {
            clamped($"The remote value {key} = {value} is out of its range {lowest}..{highest}; using {bounded}.");
        }

        return bounded;
    }
}
