namespace Carrom.Workbench;

/// <summary>
/// Plays each <see cref="CrashFlow"/> once, copying the data folder before every rename while it crosses an exchange, and
/// then starts the game on each copy: once the start has settled, the player must hold no more than the larger of what
/// they held before and after that exchange, and no less than its <see cref="Floor"/>. A kill at any instant leaves one
/// of these folders, so nothing a kill can do may lose or double value.
/// </summary>
internal static class CrashPointsCommand
{
    /// <param name="quits">Also plays each flow again for every frame that renamed a save, and quits cleanly after it.</param>
    public static bool Run(string filter, bool quits)
    {
        var flows = Discovery.Find<CrashFlow>(filter);
        if (flows.Count == 0)
        {
            return Report.Failure($"No flow matches \"{filter}\".");
        }

        var failed = new List<string>();
        int tried = 0, quitsTried = 0;
        foreach (var type in flows)
        {
            var flow = Discovery.Create<CrashFlow>(type);
            var outcome = Check(flow, quits);
            tried += outcome.Tried;
            quitsTried += outcome.Quits;
            if (!outcome.Held)
            {
                failed.Add(flow.Name);
            }
        }

        string started = $"Started the game on {tried} crash points{(quits ? $" and after {quitsTried} quits" : "")} of {flows.Count} flows";
        Console.WriteLine(failed.Count == 0
            ? $"{started}; none lost or doubled value."
            : $"{started}; value was lost or doubled in {string.Join(", ", failed)}.");
        return failed.Count == 0;
    }

    private static (int Tried, int Quits, bool Held) Check(CrashFlow flow, bool quits)
    {
        string work = Directory.CreateTempSubdirectory("carrom-crashpoints-").FullName;
        try
        {
            var points = new CrashPoints(Path.Combine(work, "game"), Path.Combine(work, "points"));
            var stages = Play(flow, points, Path.Combine(work, "game"));
            int failures = 0, quitsTried = 0;
            Console.WriteLine($"{flow.Name}: {points.Taken.Count} crash points tried");
            foreach (var stage in stages)
            {
                var here = points.Taken.Where(point => point.Stage == stage.Name).ToList();
                var misses = here.Select(point => Restart(flow, point, stage)).OfType<string>().ToList();
                int[] quitFrames = quits ? [.. points.RenameFrames.Where(rename => rename.Stage == stage.Name).Select(rename => rename.Frame)] : [];
                quitsTried += quitFrames.Length;
                misses.AddRange(quitFrames.Select(frame => QuitAndRestart(flow, frame, stage, Path.Combine(work, $"quit-{frame}"))).OfType<string>());

                // Without renames the exchange is not saved at all, or the game no longer calls the hook.
                if (stage.Renames == 0)
                {
                    misses.Add("no save was renamed while it was crossed");
                }

                failures += misses.Count;
                Console.WriteLine(
                    $"  {stage.Name}: {here.Count} crash points of {stage.Renames} renames{(quits ? $", {quitFrames.Length} quits" : "")}, {(misses.Count == 0 ? "all held" : $"{misses.Count} failed")}" +
                    $" (before {stage.Before.Value}: {stage.Before.Parts}; after {stage.After.Value}: {stage.After.Parts}; at least {stage.Least})");
                misses.ForEach(miss => Console.WriteLine($"    {miss}"));
            }

            return (points.Taken.Count, quitsTried, failures == 0);
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{flow.Name}: the flow itself failed: {exception.GetType().Name}: {exception.Message}");
            return (0, 0, false);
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
        int framesRun = 0;
        game.FrameRan += _ => framesRun++;
        flow.Play(game, new Exchanges((name, steps, floor) =>
        {
            var before = Holding.Of(flow);
            int renames = points.Renames;
            points.Begin(name, () => game.Played, () => framesRun + 1);
            steps();

            // Preferences are written at the end of a frame; a replay for a quit runs it too.
            game.Frames(1);
            points.TakeAtEnd();
            points.End();
            stages.Add(new Stage(name, before, Holding.Of(flow), floor, points.Renames - renames));
        }, points.TakePaid));
        return stages;
    }

    /// <summary>Starts the game on a crash point's folder, and answers what was wrong, or null.</summary>
    private static string? Restart(CrashFlow flow, CrashPoint point, Stage stage) =>
        StartAndCheck(flow, point.Folder, point.Played, stage.LeastAt(point), stage.Most, $"#{point.Number}, before renaming {point.BeforeRenaming}");

    /// <summary>
    /// Plays the flow again in a fresh folder and quits cleanly, as closing the window does, right after a frame in which
    /// it renamed a save; a seed repeats the run exactly. Then starts on what the quit left, and answers what was wrong, or null.
    /// </summary>
    private static string? QuitAndRestart(CrashFlow flow, int frame, Stage stage, string folder)
    {
        TimeSpan played;
        try
        {
            using var game = HeadlessGame.Start(flow.Options with { DataFolder = folder });
            int framesRun = 0;
            game.FrameRan += _ =>
            {
                if (++framesRun == frame)
                {
                    throw new QuitHere();
                }
            };
            try
            {
                flow.Play(game, new Exchanges((_, steps, _) =>
                {
                    steps();
                    game.Frames(1);
                }));

                // A run that strays from the first would quit somewhere else.
                return $"quit after frame {frame}: the flow ended after {framesRun} frames";
            }
            catch (QuitHere)
            {
            }

            played = game.Played;
        }
        catch (Exception exception)
        {
            return $"quit after frame {frame}: the quit failed: {exception.GetType().Name}: {exception.Message.ReplaceLineEndings(" ")}";
        }

        return StartAndCheck(flow, folder, played, stage.Least, stage.Most, $"quit after frame {frame}");
    }

    private static string? StartAndCheck(CrashFlow flow, string folder, TimeSpan played, long least, long most, string where)
    {
        try
        {
            var options = flow.Options with
            {
                DataFolder = folder,
                StartTime = flow.Options.StartTime + played,
                Preferences = [],
            };
            using var game = HeadlessGame.Start(options);
            flow.Settle(game);
            var held = Holding.Of(flow);
            return held.Value < least ? $"{where}: LOST {least - held.Value}, holds {held.Value} ({held.Parts})"
                : held.Value > most ? $"{where}: GAINED {held.Value - most}, holds {held.Value} ({held.Parts})"
                : null;
        }
        catch (Exception exception)
        {
            return $"{where}: the start failed: {exception.GetType().Name}: {exception.Message.ReplaceLineEndings(" ")}";
        }
    }

    /// <summary>Stops a flow where it stands.</summary>
    private sealed class QuitHere : Exception;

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
