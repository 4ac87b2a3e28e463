using Carrom.Game.Economy;

namespace Carrom.Game.Match;

// A level that follows the player's results and is saved. Stake matches draw theirs from the entry fee instead.
public sealed partial class RobotAbilityMgr
{
    private const string cachePath = "RobotLevel/RobotLevel.data";

    private static readonly int[] _robotLevelDefaultConfig = [30, 100];

    private int _winStreak;
    private int _loseStreak;

    private static string password => Settings.Text("passwords.robotLevel");

    public void LoadLevel()
    {
        if (!LoadCache())
            Level = OrignalLevel();
    }

    /// <summary>Answers whether there was a save.</summary>
    public bool LoadCache()
    {
        if (LocalCacheHelper.LoadJson<RobotAbilityCache>(cachePath, password) is not { } cache)
            return false;

        (Level, _winStreak, _loseStreak) = (cache.level, cache.winStreak, cache.loseStreak);
        return true;
    }

    /// <summary>The level to start at, by the number of matches that the player has had.</summary>
    public static int OrignalLevel()
    {
        var thresholds = RemoteConfigMgr.GetInstance().DynamicRobotLevel is { Length: > 0 } text
            ? text.Split('|').Select(part => part.ToInt32(int.MaxValue))
            : _robotLevelDefaultConfig;
        int bouts = UserAssetMgr.GetInstance().TotalBout;
        return Math.Min(1 + thresholds.TakeWhile(threshold => threshold <= bouts).Count(), RobotSkill.Levels.Count);
    }

    public void Win()
    {
        (_winStreak, _loseStreak) = (_winStreak + 1, 0);
        if ((Level, _winStreak) is (1, >= 2) or (2, >= 3) or (3 or 4, >= 5))
            (Level, _winStreak) = (Level + 1, 0);
        SaveCache();
    }

    public void Lose()
    {
        (_winStreak, _loseStreak) = (0, _loseStreak + 1);
        if ((Level, _loseStreak) is (4 or 5, _) or (3, >= 3))
            Level--;
        SaveCache();
    }

    public void SaveCache() => LocalCacheHelper.SaveJson(cachePath, new RobotAbilityCache(Level, _winStreak, _loseStreak), password);

    /// <summary>The saved level.</summary>
    public sealed record RobotAbilityCache(int level, int winStreak, int loseStreak);

    /// <summary>A level and its weight.</summary>
    public sealed record RobotLevelConfig(int level, int prop);

    /// <summary>The levels of one entry fee and the sum of their weights.</summary>
    public sealed record RobotEntryFeeLevelConfig(List<RobotLevelConfig> levelConfig, int totalProp);
}
