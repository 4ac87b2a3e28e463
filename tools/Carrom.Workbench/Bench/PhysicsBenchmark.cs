using System.Diagnostics;
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Workbench;

/// <summary>Times the mean step of full-power breaks of 19 pieces, from the flick until all is at rest.</summary>
internal sealed class PhysicsBenchmark : Benchmark
{
    private const int Breaks = 500;

    public override IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.StartEmpty();
        var table = new CarromTable(FPConfig.GetInstance().fixPhysicsConfig);

        // The first round lets the runtime optimise the code, as the first seconds of a match do.
        MeanStepMicroseconds(table);
        return [new Figure("physics_step_us", MeanStepMicroseconds(table), Budget: 30)];
    }

    private static double MeanStepMicroseconds(CarromTable table)
    {
        var random = new Random(1);
        var watch = new Stopwatch();
        int steps = 0;
        for (int i = 0; i < Breaks; i++)
        {
            HardShots.StartBreak(table, random);
            watch.Start();
            steps += table.RunToRest();
            watch.Stop();
        }

        return watch.Elapsed.TotalMicroseconds / steps;
    }
}
