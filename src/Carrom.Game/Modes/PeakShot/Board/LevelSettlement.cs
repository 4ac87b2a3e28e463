using Carrom.Game.Economy;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>Books the result of a play in the progress store, and says what is to follow it.</summary>
public sealed class LevelSettlement(IPeakShotMgr mgr, LevelInfo level, LevelProgressDo record)
{
    /// <summary>The level that this result unlocked, or 0.</summary>
    public int unlockNextLevelId { get; private set; }

    private bool IsEarlyLevel => record.Id <= AdditionConfigMgr.GetInstance().DirectRestartLevelNum;

    public void Book(int stars)
    {
        NewUserABFlow.GetInstance().End();
        record.StarDiff = Math.Max(0, stars - record.S);
        if (stars < 1)
        {
            return;
        }

        PlayerPrefsHelper.SetBool(PeakShotMgr.TutorialDoneKey, true);
        if (record.StarDiff > 0)
        {
            // The coins for the new stars, and what else the stars give, are owed in one save before the stars are saved; the
            // win window pays the coins and the announcement of the stars the rest, or else the next start.
            var owed = new Owed
            {
                Kind = OwedKinds.PeakShotStars,
                Key = $"{record.Id}:{stars}",
                Coins = mgr.GetLevelStarAwardCoins(record.Id, record.StarDiff, stars),
            };
            var progress = BoutProgress.OwingForStars(record.StarDiff);
            OwedLedger.GetInstance().Owe([owed, progress]);
            record.OwedId = owed.Id;
            (record.S, record.IsRewardDue) = (stars, true);
            mgr.PeakShotProgress?.Update(record);
            E_ON_PEAKSHOT_GET_STARS.PostAsync(new PeakShotStarsEventArgs { Stars = record.StarDiff, OwedId = progress.Id });
        }

        if (level.NextLevelId > 0 && mgr.RecordOf(level.NextLevelId) is null or { U: 0 })
        {
            mgr.PeakShotProgress?.Update(LevelProgressDo.Init(level.NextLevelId));
            unlockNextLevelId = level.NextLevelId;
        }
    }

    /// <summary>A beginner who fails is not made to answer a window for a retry that is free anyway.</summary>
    public bool CanDirectRestart() => record.S < 1 && IsEarlyLevel && mgr.AgainCostOf(record) is { TryCostType: LevelPrices.Free };

    /// <summary>Spares beginners, a perfect level played again, and a player who is about to be offered a rewarded ad.</summary>
    public bool IsShowInterstitialAd() =>
        !IsEarlyLevel
        && record is not { S: PeakShotLevel.StarsPerLevel, StarDiff: 0 }
        && (record.IsGetBetter() || mgr.AgainCostOf(record) is not { TryCostType: LevelPrices.Ad });

    public void PayStarCoins() => mgr.PayStarCoins(record);
}
