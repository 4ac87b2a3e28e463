using System.Diagnostics;

namespace Carrom.Workbench;

/// <summary>Walks every tour of the gallery and measures the worst of the screens that they stop at.</summary>
internal sealed class ScreensBenchmark : Benchmark
{
    private const int FramesPerScreen = 200;

    // Fewer than these are all loading, which is not a steady frame.
    private const int FewestUpdates = 10;

    public override IEnumerable<Figure> Measure()
    {
        var slowest = Discovery.Find<Tour>("").SelectMany(MeasureTour).OrderByDescending(result => result.Milliseconds).ToList();
        Console.Error.WriteLine("The slowest screens: " + string.Join(", ", slowest.Take(5).Select(result => $"{result.Screen} {result.Milliseconds:0.0}")));
        yield return new Figure("frame_p99_ms", slowest[0].Milliseconds, Budget: 6);
    }

    private static List<(string Screen, double Milliseconds)> MeasureTour(Type type)
    {
        var tour = Discovery.Create<Tour>(type);
        var results = new List<(string, double)>();
        var updates = new List<double>();
        using var game = HeadlessGame.Start(tour.Options);
        game.FrameRan += took => updates.Add(took.TotalMilliseconds);

        // Running further frames here would put the tour out of step, so the updates are those that led up to the screen.
        tour.Run(game, name =>
        {
            game.Draw();
            double update = updates.Count < FewestUpdates ? 0 : Percentile([.. updates.TakeLast(FramesPerScreen)], 50);
            results.Add(($"{tour.Name}-{name}", update + Percentile(TimeDrawing(game), 99)));
        });
        return results;
    }

    private static double[] TimeDrawing(HeadlessGame game) =>
    [
        .. Enumerable.Range(0, FramesPerScreen).Select(_ =>
        {
            long startedAt = Stopwatch.GetTimestamp();
            game.Draw();
            return Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        }),
    ];
}
