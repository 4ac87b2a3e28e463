using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

public sealed partial class MissionTreeMgr
{
    /// <summary>The table of mission levels and of what earns experience.</summary>
    public sealed class MissionTreeConfig
    {
        public int peakshot_star_exp;

        /// <summary>The length of a double-experience window, in seconds.</summary>
        public int double_exp_lasttime;

        /// <summary>The listed levels in order, and then one entry that serves every level beyond them.</summary>
        public List<LevelConfig> level_config = [];
    }

    /// <summary>One level: the experience it takes from the level below, and what it pays.</summary>
    public sealed class LevelConfig
    {
        public int exp;
        public int level;
        public List<Award> awarditems = [];

        public IEnumerable<AwardItem> Items =>
            awarditems.Select(static award => new AwardItem { PropId = award.prop_id, Count = award.count });
    }

    /// <summary>An amount of one prop.</summary>
    public sealed class Award
    {
        public long count;
        public int prop_id;
    }

    /// <summary>The stored double-experience window, in local time.</summary>
    public sealed class MissionDataCache
    {
        public string doubleExpEnd = "";
        public string doubleExpStart = "";
    }

    /// <summary>The share of a gain that falls within one level.</summary>
    public sealed record MissionExpAdded(int lastLevel, int newLevel, int lastExp, int newExp);
}
