/*
 * Gives each matching kind of play the whole time, cut into games of at most 30 minutes, and plays
 * them in parallel, each with its own run object, random and headless game. Play takes one of them
 * from OptionsFor through Begin and the steps to a last restart, and turns an exception into a
 * reported failure. When all have ended, SumUp judges each kind over all its games. The command
 * succeeds only if no game failed and no kind fell short.
 */
namespace Carrom.Workbench;

/// <summary>Gives every soak run its game time, cut into seeded games that play side by side.</summary>
internal static class SoakCommand
{
    private static readonly TimeSpan LongestGame = TimeSpan.FromMinutes(30);

    public static bool Run(TimeSpan total, int firstSeed, string filter)
    {
        var runs = Discovery.Find<SoakRun>(filter);
        if (runs.Count == 0 || total <= TimeSpan.Zero)
        {
            return Report.Failure($"There is nothing to play for \"{filter}\" in {total}.");
        }

        // Rounded up, and the total is then shared out evenly: 100 minutes make 4 games of 25
        // minutes, not 3 of 30 and a short one.
        int games = (int)Math.Ceiling(total / LongestGame);
        // The list must be made here. The plays are gone through several times below, and without
        // ToList each pass would create new runs that have played nothing.
        var plays = runs.SelectMany(type => Enumerable.Range(firstSeed, games).Select(seed => (run: Discovery.Create<SoakRun>(type), seed)))
            .ToList();
        int failures = plays.AsParallel().Count(each => !Play(each.run, each.seed, total / games));
        // The first run only lends its SumUp; the figures come from the whole group, which
        // includes the games that failed.
        int shortfalls = plays.GroupBy(each => each.run.GetType(), each => each.run).Count(kind => !kind.First().SumUp(kind));

        Console.WriteLine($"{runs.Count} kinds of play, {runs.Count * games} games of {(total / games).TotalMinutes:0.#} minutes "
            + $"({(runs.Count * total).TotalHours:0.##} hours of game time), seeds {firstSeed} to {firstSeed + games - 1}, {failures} failed");
        var reached = plays.SelectMany(each => each.run.Reached).Where(screen => screen.Length > 0).ToHashSet();
        // A name with a slash is a window over a scene, and one without is the scene itself.
        var scenes = reached.Where(screen => !screen.Contains('/', StringComparison.Ordinal)).Order().ToList();
        Console.WriteLine($"Reached {scenes.Count} scenes: {string.Join(", ", scenes)}");
        Console.WriteLine($"and {reached.Count - scenes.Count} windows over them: {string.Join(", ", reached.Except(scenes).Order())}");
        return failures + shortfalls == 0;
    }

    private static bool Play(SoakRun run, int seed, TimeSpan length)
    {
        var type = run.GetType();
        var random = new Random(seed);
        // The seed goes into the options as well as into the random that draws the moves, so that
        // a reported seed can be played again.
        using var game = HeadlessGame.Start(run.OptionsFor(random) with { Seed = seed });
        game.FrameRan += _ => run.Reached.Add(Scene.Name);
        run.Begin(game);
        try
        {
            // The time is looked at only between steps, so the last step may run past the length.
            while (game.Played < length)
            {
                run.Step(game, random);
            }

            // What quitting logs belongs to this seed too.
            game.Restart();
            return true;
        }
        catch (Exception exception)
        {
            // The picture and the description are taken here, while the game still stands where it
            // failed; it is disposed on return.
            string picture = Path.GetFullPath($"artifacts/soak/{type.Name}-{seed}.png");
            game.SavePicture(picture);
            string more = run.Describe() is { Length: > 0 } description ? $", {description}" : "";
            return Report.Failure($"{type.Name} failed with seed {seed} after {game.Played} on {Screens.Current()} ({picture}{more}): {exception}");
        }
    }
}
