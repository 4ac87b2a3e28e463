/*
 * Each step opens a robot board in a random room under a random rule set, plays the match through
 * and keeps its winner. SumUp only reports and passes whatever the share of wins; a match that
 * does not end has to show itself by an exception while it is played.
 */
using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>Whole matches on the robot's board, played by pointer in every room and under every rule set; each must end.</summary>
internal sealed class RobotBoardSoak : SoakRun
{
    private const int Rooms = 8;

    private readonly List<(PlayMode Mode, int Room, Winner Winner)> _results = [];

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        int room = random.Next(Rooms);
        // Draws 1, 2 or 3, as the upper bound is exclusive; the rooms above run from 0 to 7.
        var mode = (PlayMode)random.Next(1, 4);
        game.OpenRobotBoard(mode, room);
        _results.Add((mode, room, game.PlayRobotMatch()));
    }

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        var results = games.Cast<RobotBoardSoak>().SelectMany(game => game._results).ToList();
        // Sorted by room, so the printed shares follow the room numbers. A room that was never
        // drawn has no entry.
        var wins = results.GroupBy(result => result.Room, result => result.Winner).OrderBy(room => room.Key)
            .Select(room => $"{room.Count(winner => winner == Winner.Me)} of {room.Count()}");
        Console.WriteLine($"Robot board: {results.Count} matches ended ({ByRuleSet(results.Select(each => each.Mode))}); by room, the player won {string.Join(", ", wins)}");
        return true;
    }
}
