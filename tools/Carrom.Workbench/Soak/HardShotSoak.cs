/*
 * Each step plays one hard shot on a new table, under one of three shifts drawn at random, and
 * keeps the step count that the check returns. The table runs apart from the game, so the step
 * then moves the game's own time on, which is what ends the soak. SumUp pools the counts of all
 * games and turns them into seconds.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Workbench;

/// <summary>Hard shots on a table without a scene, at the shifts that the boards use.</summary>
internal sealed class HardShotSoak : SoakRun
{
    /// <summary>At this pace the default twenty hours are 10,000 shots.</summary>
    private const float SecondsPerShot = 7.2f;

    private static readonly Fix[] Shifts = [Fix.Zero, Fix.FromRaw(-34133), Fix.FromRaw(40960)];

    private readonly List<int> _steps = [];

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        var table = new CarromTable(FPConfig.GetInstance().fixPhysicsConfig, Shifts[random.Next(Shifts.Length)]);
        _steps.Add(HardShots.PlayAndCheck(table, random));
        game.Seconds(SecondsPerShot);
    }

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        // Sorted so that places give the figures: of 5 counts, index 2 is the middle one and index
        // 4 the slowest.
        var steps = games.Cast<HardShotSoak>().SelectMany(game => game._steps).Order().ToList();
        if (steps.Count == 0)
            return true;

        float Seconds(int index) => steps[index] * Clock.FixedDelta;
        Console.WriteLine($"Hard shots: {steps.Count} at rest with every disc on the board or pocketed once; "
            + $"half within {Seconds(steps.Count / 2):0.00} s, the slowest after {Seconds(steps.Count - 1):0.00} s");
        return true;
    }
}
