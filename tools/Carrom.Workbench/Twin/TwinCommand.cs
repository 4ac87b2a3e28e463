using System.Diagnostics;

namespace Carrom.Workbench;

/// <summary>
/// Holds that a window drawn by the processor, which draws only what changed and shows only the rows that it reports,
/// shows at every frame what a whole frame draws: over the tours in both languages and seeded soak runs, against a twin
/// drawn whole, with a control of the first play drawn whole on both sides.
/// </summary>
internal static class TwinCommand
{
    private const int Seed = 1;

    // The window pixels that the plays at once may hold: each holds two copies' surfaces and what they show, and the textures
    // drawn for that size, which grow with it. Five plays in windows up to 720x1280 hold some 7 GB; the same at 1440x2560 ran
    // out of memory at 22 GB. Beyond it, fewer plays run at once, down to one.
    private const long MostPixelsAtOnce = 5L * 720 * 1280;

    public static bool Run(string filter, TimeSpan soakLength, string? folder, TwinLayouts layouts)
    {
        List<TwinPlay> plays =
        [
            .. from type in Discovery.Find<SoakRun>(filter) select TwinPlay.Of(type, Seed, soakLength),
            .. from type in Discovery.Find<Tour>(filter)
               from language in Enum.GetValues<DeviceLanguage>()
               select TwinPlay.Of(type, language),
        ];
        if (plays.Count == 0)
        {
            return Report.Failure($"No tour or soak run matches \"{filter}\".");
        }

        var started = Stopwatch.GetTimestamp();

        // Each play keeps two game threads and their drawing crews busy.
        int atOnce = (int)Math.Clamp(MostPixelsAtOnce / layouts.LargestPixels, 1, Math.Max(1, Environment.ProcessorCount / 3));
        var pairs = new ParallelOptions { MaxDegreeOfParallelism = atOnce };
        var work = plays.Select(play => (play, isControl: false)).Prepend((play: plays[^1], isControl: true)).ToList();
        var results = new TwinResult[work.Count];
        Console.WriteLine($"Windows of {layouts}; {atOnce} of the plays at once");

        // A long run at large sizes takes hours, so each play is told as it ends, not after the last.
        var told = new Lock();
        Parallel.For(0, work.Count, pairs, i =>
        {
            var result = results[i] = Lockstep.Run(work[i].play, layouts, work[i].isControl, folder);
            lock (told)
            {
                Tell(result);
            }
        });

        var compared = results[1..];
        Console.WriteLine($"{compared.Sum(result => result.Differing)} of {compared.Sum(result => result.Frames)} frames differ over {compared.Length} plays "
            + $"({compared.Sum(result => result.NotShown)} with rows not shown again; surface {compared.Sum(result => result.Faint)} faint, "
            + $"{compared.Sum(result => result.Broad)} broad), in {Stopwatch.GetElapsedTime(started).TotalSeconds:0} s");
        return results.All(result => result.Holds) || Report.Failure("The window did not always show what a whole frame draws.");
    }

    private static void Tell(TwinResult result)
    {
        Console.WriteLine(result);
        result.Differences.ForEach(difference => Console.WriteLine($"    {difference}"));
        if (result.Problem is not null)
        {
            Console.WriteLine($"    PROBLEM: {result.Problem}");
        }
    }
}
