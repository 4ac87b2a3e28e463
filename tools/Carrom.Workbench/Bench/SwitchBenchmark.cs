using System.Diagnostics;
using Carrom.App;
using Carrom.Game.Core;
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// Walks every tour of the gallery and times the frames in which something new came on: the update that switched the
/// scene or opened the pop-up, and the drawing of it that follows. The tours share a process, so most of what they open
/// has been built before; the first switch into Ludo is also timed in fresh processes, as a player meets it, both on the
/// game's own screen and on a portrait 4K window, whose pictures cost nine times the pixels. Then it weighs the process, which
/// has seen every screen.
/// </summary>
internal sealed class SwitchBenchmark : Benchmark
{
    // A steady frame updates in well under this; a longer one built something, and its first drawing is timed too.
    private const double BuildingMilliseconds = 2;
    private const int FirstSwitches = 3;

    public override IEnumerable<Figure> Measure()
    {
        var firsts = new[] { FirstSwitchProbe.SmallestWindow, FirstSwitchProbe.LargestWindow }.Select(TimeFirstSwitches).ToList();

        // As the window does, for the first visits are the slowest.
        CodeWarmer.Start();
        var (where, milliseconds) = Discovery.Find<Tour>("").Select(LongestBuildingFrame).Concat(firsts).MaxBy(result => result.Item2);
        Console.Error.WriteLine($"The longest switch is in {where}.");
        yield return new Figure("switch_max_ms", milliseconds, Budget: 100);
        yield return new Figure("memory_mb", MemoryGrowthBenchmark.ResidentMegabytes(), Budget: 200);
    }

    private static (string Where, double Milliseconds) TimeFirstSwitches(SKSizeI window)
    {
        string size = $"{window.Width} x {window.Height}";
        double[] firstSwitches =
            [.. Enumerable.Range(0, FirstSwitches).Select(_ => Itself.Measure("The first switch into Ludo failed", FirstSwitchProbe.Arguments(window)))];
        Console.Error.WriteLine($"The first switch into Ludo took {string.Join(", ", firstSwitches)} ms in fresh processes at {size}.");
        return ($"the first switch into Ludo of a fresh process at {size}", Percentile(firstSwitches, 50));
    }

    private static (string Where, double Milliseconds) LongestBuildingFrame(Type type)
    {
        var tour = Discovery.Create<Tour>(type);
        var longest = (Where: tour.Name, Milliseconds: 0.0);
        string lastSnap = "start";
        using var game = HeadlessGame.Start(tour.Options);
        game.FrameRan += took =>
        {
            // The splash's frames are the start of the game, which has a figure of its own, and the window draws them as
            // they come; a scene without a name is a test's empty stage.
            if (Scene.Name is SceneName.SPLASH)
            {
                game.Draw();
                return;
            }

            if (took.TotalMilliseconds < BuildingMilliseconds || Scene.Name is "")
            {
                return;
            }

            long startedAt = Stopwatch.GetTimestamp();
            game.Draw();
            double frame = took.TotalMilliseconds + Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            if (frame > longest.Milliseconds)
            {
                longest = ($"{tour.Name}, after \"{lastSnap}\" in {Scene.Name}", frame);
            }
        };
        tour.Run(game, name => lastSnap = name);
        return longest;
    }
}
