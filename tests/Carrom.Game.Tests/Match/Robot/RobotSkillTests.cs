/*
 * Checks how strong the robot is: how its level is drawn, when it may pot and how the saved level
 * moves with wins and losses. Two tests feed RobotSkill a small table and a fixed draw, so that
 * limits are hit exactly; AllocRobot comes first, because it sets the level that RobotHoleAbility
 * relies on. Another plays practice matches with the shipped tables and compares how often shots
 * drop.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Tests.Match;

public sealed class RobotSkillTests
{
    private const long Fee = 100;
    private const long FeeWithEmptyRow = 200;

    /// <summary>
    /// The levels share one band, so the level drawn does not affect whether a shot is potted.
    /// </summary>
    private static readonly JsonRobotConfig Tables = new()
    {
        robot_ability = [.. RobotSkill.Levels.Select(level => new JsonRobotAbilityItem { level = level, ability = [Band(50, 80, 70)] })],
        robot_alloc =
        [
            new() { entry_fee = Fee, robot_lv_prob = [Weight("rookie", 10), Weight("primary", 30), Weight("high", 60)] },
            new() { entry_fee = FeeWithEmptyRow },
        ],
    };

    /// <summary>
    /// Weights 10, 30 and 60 add up to 10, 40 and 100, so draws to 10 give rookie, to 40 primary
    /// and above that high. The cases sit on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(40, 3)]
    [InlineData(41, 5)]
    public void The_level_is_drawn_by_weight_and_outlasts_fees_without_a_row(int draw, int level)
    {
        var skill = new RobotSkill(Tables, new FixedDraw(draw));
        // Only the first fee has weights; an empty row and a missing one must leave the level
        // alone.
        Array.ForEach([Fee, FeeWithEmptyRow, 999], skill.AllocRobot);
        Assert.Equal(level, skill.Level);
    }

    /// <summary>
    /// Within the band a draw of 70 pots and 71 misses. A score of 81 lies outside the band, and an
    /// empty row draws no level, so both pot even at 100.
    /// </summary>
    [Theory]
    [InlineData(Fee, 80, 70, true)]
    [InlineData(Fee, 80, 71, false)]
    [InlineData(Fee, 81, 100, true)]
    [InlineData(FeeWithEmptyRow, 80, 100, true)]
    public void A_shot_is_missed_only_by_a_draw_above_its_band(long fee, int score, int draw, bool pots)
    {
        var skill = new RobotSkill(Tables, new FixedDraw(draw));
        skill.AllocRobot(fee);
        Assert.Equal(pots, skill.RobotHoleAbility(score));
    }

    [Fact]
    public void With_the_shipped_tables_clear_shots_drop_and_the_best_robot_pots_far_more_than_a_novice()
    {
        using var game = HeadlessGame.StartEmpty();
        var (novice, high) = (RobotShots(level: 1), RobotShots(level: 5));

        Assert.InRange(PracticeShot.DropShare(high.Where(shot => shot.IsClearDirect)), 0.85, 1);
        Assert.InRange(PracticeShot.DropShare(novice), 0, PracticeShot.DropShare(high) / 2);
    }

    [Fact]
    public void The_saved_level_follows_streaks()
    {
        using var game = HeadlessGame.Start(new() { SkipsSplash = true });
        var robot = RobotAbilityMgr.GetInstance();
        robot.LoadLevel();
        for (int i = 0; i < 5; i++)
            robot.Win();
        robot.Lose();

        // The restart makes the level come from storage and not from the running manager.
        game.Restart();
        RobotAbilityMgr.GetInstance().LoadLevel();
        Assert.Equal(3, RobotAbilityMgr.GetInstance().Level);
    }

    private static List<PracticeShot> RobotShots(int level)
    {
        var random = new Random(level);
        List<PracticeShot> shots = [];
        // Matches are played to their end, so the list may hold more than 80 shots.
        while (shots.Count < 80)
        {
            using var match = PracticeMatch.Drawn(level, random);
            match.PlayToEnd();
            shots.AddRange(match.Shots.Where(shot => shot.ByRobot));
        }

        return shots;
    }

    private static JsonRobotAbilityProb Band(int from, int to, int prob) => new() { min_score = from, max_score = to, prob = prob };

    private static JsonRobotAllocProb Weight(string level, int prob) => new() { level = level, prob = prob };

    /// <summary>Always draws the same number, counted from 1.</summary>
    private sealed class FixedDraw(int draw) : Random
    {
        /// <summary>
        /// A draw of 10 is returned as 9, for a caller that adds 1; maxValue is not looked at.
        /// </summary>
        public override int Next(int maxValue) => draw - 1;
    }
}
