/*
 * Plays seeded practice matches to their end, times the shot search just before each shot, and
 * pools the times of all matches into one 99th percentile.
 */
using System.Diagnostics;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>Times the shot search in every position of sixty matches.</summary>
internal sealed class RobotBenchmark : Benchmark
{
    private const int Matches = 60;

    public override IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.StartEmpty();
        var random = new Random(1);
        List<double> milliseconds = [];
        for (int i = 0; i < Matches; i++)
        {
            // Levels cycle from 1 up to the count as i grows; the matches share one random, so
            // each continues its sequence instead of repeating the last.
            using var match = PracticeMatch.Drawn(level: 1 + (i % RobotSkill.Levels.Count), random);
            match.PlayToEnd(beforeShot: () =>
            {
                long start = Stopwatch.GetTimestamp();
                match.FindShot();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            });
        }

        return [new Figure("robot_search_p99_ms", Percentile(milliseconds, 99), Budget: 8)];
    }
}
