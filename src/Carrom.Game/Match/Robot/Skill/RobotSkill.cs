namespace Carrom.Game.Match;

/// <summary>Draws a skill level for an entry fee, and by that level whether a shot is played to pot.</summary>
public sealed class RobotSkill(JsonRobotConfig tables, Random random)
{
    private JsonRobotAllocItem? _robotAlloced;

    /// <summary>The names of levels 1 to 5, as the tables spell them.</summary>
    public static IReadOnlyList<string> Levels { get; } = ["novice", "rookie", "primary", "middle", "high"];

    public int Level { get; set; } = 1;

    /// <summary>A fee that has no row leaves the last match's level in force.</summary>
    public void AllocRobot(long entryFee)
    {
        if (tables.robot_alloc.Find(row => row.entry_fee == entryFee) is not { robot_lv_prob: [_, ..] weights } allocation)
            return;

        _robotAlloced = allocation;
        string drawn = weights is [var only] ? only.level : Draw(weights);
        if (Levels.ToList().IndexOf(drawn) is >= 0 and var index)
            Level = index + 1;
    }

    /// <summary>Whatever the tables do not cover is potted.</summary>
    public bool RobotHoleAbility(int score)
    {
        var band = tables.robot_ability
            .Find(item => item.level == Levels[Level - 1])?.ability
            .Find(candidate => candidate.min_score <= score && score <= candidate.max_score);
        return _robotAlloced is null || band is null || band.prob >= OneTo(100);
    }

    private string Draw(List<JsonRobotAllocProb> weights)
    {
        int left = OneTo(Math.Max(1, weights.Sum(entry => entry.prob)));
        foreach (var entry in weights)
        {
            left -= entry.prob;
            if (left <= 0)
                return entry.level;
        }

        return "";
    }

    private int OneTo(int last) => random.Next(last) + 1;
}
