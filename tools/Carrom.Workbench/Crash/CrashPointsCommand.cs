namespace Carrom.Workbench;

/// <summary>
/// Plays each <see cref="CrashFlow"/> once, copying the data folder before every rename while it crosses an exchange, and
/// then starts the game on each copy: once the start has settled, the player must hold no more than the larger of what
/// they held before and after that exchange, and no less than its <see cref="Floor"/>. A kill at any instant leaves one
/// of these folders, so nothing a kill can do may lose or double value.
/// </summary>
internal static class CrashPointsCommand
{
    public static bool Run(string filter)
    {
        var flows = Discovery.Find<CrashFlow>(filter);
        if (flows.Count == 0)
        {
            return Report.Failure($"No flow matches \"{filter}\".");
        }

        var failed = new List<string>();
        int tried = 0;
        foreach (var type in flows)
        {
            var flow = Discovery.Create<CrashFlow>(type);
            var outcome = Check(flow);
            tried += outcome.Tried;
            if (!outcome.Held)
            {
                failed.Add(flow.Name);
            }
        }

        Console.WriteLine(failed.Count == 0
            ? $"Started the game on {tried} crash points of {flows.Count} flows; none lost or doubled value."
            : $"Started the game on {tried} crash points of {flows.Count} flows; value was lost or doubled in {string.Join(", ", failed)}.");
        return failed.Count == 0;
    }

    private static (int Tried, bool Held) Check(CrashFlow flow)
    {
        string work = Directory.CreateTempSubdirectory("carrom-crashpoints-").FullName;
        try
        {
            var points = new CrashPoints(Path.Combine(work, "game"), Path.Combine(work, "points"));
            var stages = Play(flow, points, Path.Combine(work, "game"));
            int failures = 0;
            Console.WriteLine($"{flow.Name}: {points.Taken.Count} crash points tried");
            foreach (var stage in stages)
            {
                var here = points.Taken.Where(point => point.Stage == stage.Name).ToList();
                var misses = here.Select(point => Restart(flow, point, stage)).OfType<string>().ToList();

                // Without renames the exchange is not saved at all, or the game no longer calls the hook.
                if (stage.Renames == 0)
                {
                    misses.Add("no save was renamed while it was crossed");
                }

                failures += misses.Count;
                Console.WriteLine(
                    $"  {stage.Name}: {here.Count} crash points of {stage.Renames} renames, {(misses.Count == 0 ? "all held" : $"{misses.Count} failed")}" +
                    $" (before {stage.Before.Value}: {stage.Before.Parts}; after {stage.After.Value}: {stage.After.Parts}; at least {stage.Least})");
                misses.ForEach(miss => Console.WriteLine($"    {miss}"));
            }

            return (points.Taken.Count, failures == 0);
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{flow.Name}: the flow itself failed: {exception.GetType().Name}: {exception.Message}");
            return (0, false);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Plays the flow in a fresh folder, and answers its stages with the value on either side of each.</summary>
    private static List<Stage> Play(CrashFlow flow, CrashPoints points, string folder)
    {
        var stages = new List<Stage>();
        using var game = HeadlessGame.Start(flow.Options with { DataFolder = folder, BeforeRename = points.BeforeRename });
        flow.Play(game, new Exchanges((name, steps, floor) =>
        {
            var before = Holding.Of(flow);
            int renames = points.Renames;
            points.Begin(name, () => game.Played);
            steps();

            // Preferences are written at the end of a frame.
            game.Frames(1);
            points.TakeAtEnd();
            points.End();
            stages.Add(new Stage(name, before, Holding.Of(flow), floor, points.Renames - renames));
        }));
        return stages;
    }

    /// <summary>Starts the game on a crash point's folder, and answers what was wrong, or null.</summary>
    private static string? Restart(CrashFlow flow, CrashPoint point, Stage stage)
    {
        string where = $"#{point.Number}, before renaming {point.BeforeRenaming}";
        try
        {
            var options = flow.Options with
            {
                DataFolder = point.Folder,
                StartTime = flow.Options.StartTime + point.Played,
                Preferences = [],
            };
            using var game = HeadlessGame.Start(options);
            flow.Settle(game);
            var held = Holding.Of(flow);
            long least = stage.LeastAt(point);
            return held.Value < least ? $"{where}: LOST {least - held.Value}, holds {held.Value} ({held.Parts})"
                : held.Value > stage.Most ? $"{where}: GAINED {held.Value - stage.Most}, holds {held.Value} ({held.Parts})"
                : null;
        }
        catch (Exception exception)
        {
            return $"{where}: the start failed: {exception.GetType().Name}: {exception.Message.ReplaceLineEndings(" ")}";
        }
    }

    private sealed record Stage(string Name, Holding Before, Holding After, Floor Floor, int Renames)
    {
        public long Least => Floor switch
        {
            Floor.Before => Before.Value,
            Floor.After => After.Value,
            _ => Math.Min(Before.Value, After.Value),
        };

        /// <summary>
        /// A kill before the first save of an exchange paid for outside the game leaves the folder as it was: no game can
        /// write in no time, so that point only has to hold what it held before.
        /// </summary>
        public long LeastAt(CrashPoint point) => Floor == Floor.After && point.IsUntouched ? Math.Min(Before.Value, After.Value) : Least;

        public long Most => Math.Max(Before.Value, After.Value);
    }

    private sealed record Holding(long Value, string Parts)
    {
        public static Holding Of(CrashFlow flow) => new(flow.Value(), flow.Describe());
    }
}
