using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>What the stars of a level pay and what its retries cost.</summary>
public static class LevelPrices
{
    /// <summary>A step of a retry ladder that covers a number of bouts for nothing.</summary>
    public const int Free = 0;

    /// <summary>A step that covers a number of bouts, each for a rewarded ad.</summary>
    public const int Ad = 2;

    /// <summary>A step that covers one bout, for a number of coins.</summary>
    public const int Coins = 1001;

    /// <summary>The coins for the first, the second and the third star, as far as the level has them.</summary>
    public static IReadOnlyList<long> StarRewards(PeakShotLevelConfig? config) =>
        [.. config?.StarAward.FirstOrDefault()?.Award.Select(award => award.Count) ?? []];

    public static long StarCoins(PeakShotLevelConfig? config, int starsDiff, int stars)
    {
        var rewards = StarRewards(config);
        return rewards.Count < stars ? 0 : rewards.Take(stars).TakeLast(starsDiff).Sum();
    }

    /// <summary>Climbs the level's ladder by the bouts played; its last step repeats.</summary>
    public static PeakShotGameCost? RetryCost(PeakShotLevelConfig? config, int bouts, int stars)
    {
        if (bouts == 0 || stars >= PeakShotLevel.StarsPerLevel)
        {
            return new PeakShotGameCost { TryCostType = Free, TryCost = 1 };
        }

        int remaining = bouts;
        foreach (var step in config?.CostArr ?? [])
        {
            remaining -= step.TryCostType switch
            {
                Free or Ad => (int)step.TryCost,
                Coins => 1,
                _ => 0,
            };
            if (remaining <= 0)
            {
                return step;
            }
        }

        return config?.CostArr.LastOrDefault();
    }
}
