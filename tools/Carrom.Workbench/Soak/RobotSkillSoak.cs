/*
 * Plays practice matches apart from the running game, with the skill levels taken in turn, and
 * moves the game's time on by three minutes for each. SumUp pools the matches of all games and
 * prints how often the robot's shots drop, for clear direct shots and for each level. It passes
 * when at least 85% of the clear ones drop and no level pots less than the one before it, or when
 * there are too few matches to judge.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;
using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Workbench;

/// <summary>Matches without a screen: all must end, clear shots must drop, and each skill level must pot more than the one below.</summary>
internal sealed class RobotSkillSoak : SoakRun
{
    /// <summary>At this pace the default twenty hours are 400 matches.</summary>
    private const float SecondsPerMatch = 180;

    /// <summary>In fewer, luck can reorder the levels.</summary>
    private const int MatchesToJudge = 300;

    private const double LeastClearShare = 0.85;

    private readonly List<(int Level, PlayMode Mode, EShootNo Winner, List<PracticeShot> Shots)> _matches = [];

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        // Levels count from 1 and come round evenly: with 3 levels, the matches of a game are
        // played at 1, 2, 3, 1 and so on.
        int level = 1 + (_matches.Count % RobotSkill.Levels.Count);
        using var match = PracticeMatch.Drawn(level, random);
        match.PlayToEnd();
        _matches.Add((level, match.Mode, match.Winner, match.Shots));
        game.Seconds(SecondsPerMatch);
    }

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        var matches = games.Cast<RobotSkillSoak>().SelectMany(game => game._matches).ToList();
        // Leaves out the shots of the robot's opponent, which say nothing of the robot's skill.
        var clear = matches.SelectMany(match => match.Shots).Where(shot => shot is { ByRobot: true, IsClearDirect: true }).ToList();
        double clearShare = PracticeShot.DropShare(clear);
        Console.WriteLine($"Robot: {matches.Count} matches ended ({ByRuleSet(matches.Select(each => each.Mode))}), the longest after {matches.Max(match => (int?)match.Shots.Count)} shots");
        Console.WriteLine($"Robot: {clearShare:P1} of {clear.Count} clear direct shots dropped");

        List<double> shares = [];
        // The order matters beyond the printout: the shares are collected from the lowest level
        // up, and the verdict compares them in that order.
        foreach (var level in matches.GroupBy(match => match.Level).OrderBy(level => level.Key))
        {
            shares.Add(PracticeShot.DropShare(level.SelectMany(match => match.Shots).Where(shot => shot.ByRobot)));
            // A win of No1 is counted as the robot's.
            int wins = level.Count(match => match.Winner == EShootNo.No1);
            Console.WriteLine($"Robot: {RobotSkill.Levels[level.Key - 1]} pots {shares[^1]:P1} and won {wins} of {level.Count()}");
        }

        // The shares are compared with their own sorted copy: 0.4, 0.5, 0.6 equals it and passes,
        // while 0.5, 0.4, 0.6 does not.
        return matches.Count < MatchesToJudge
            || (clearShare >= LeastClearShare && shares.SequenceEqual(shares.Order()))
            || Report.Failure("The robot falls short.");
    }
}
