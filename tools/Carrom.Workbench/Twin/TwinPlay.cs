namespace Carrom.Workbench;

/// <summary>
/// Something to play on both copies of a twin: each copy asks <see cref="Prepare"/> for its own options and driver, so
/// that neither shares a random source or a run's state with the other, and both play the same frames.
/// </summary>
internal sealed record TwinPlay(string Name, Func<(GameOptions Options, Action<HeadlessGame> Drive)> Prepare)
{
    /// <summary>A tour in one language, with no pictures taken: taking one would draw the screen outside the window.</summary>
    public static TwinPlay Of(Type tour, DeviceLanguage language) => new($"{tour.Name.Replace(nameof(Tour), "", StringComparison.Ordinal)} in {language}", () =>
    {
        var each = Discovery.Create<Tour>(tour);
        return (each.Options with { Language = language }, game => each.Run(game, _ => { }));
    });

    /// <summary>A soak run's seeded game, played for a length of game time.</summary>
    public static TwinPlay Of(Type soak, int seed, TimeSpan length) => new($"{soak.Name} seed {seed}", () =>
    {
        var run = Discovery.Create<SoakRun>(soak);
        var random = new Random(seed);
        var options = run.OptionsFor(random) with { Seed = seed };
        return (options, Play);

        void Play(HeadlessGame game)
        {
            run.Begin(game);
            while (game.Played < length)
            {
                run.Step(game, random);
            }
        }
    });
}
