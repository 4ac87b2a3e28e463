namespace Carrom.Workbench;

/// <summary>Starts the game in fresh processes and times each from its start to a lobby that takes input.</summary>
internal sealed class StartBenchmark : Benchmark
{
    private const int Starts = 5;

    public override IEnumerable<Figure> Measure()
    {
        double[] milliseconds = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart())];
        return [new Figure("start_ms", Percentile(milliseconds, 50), Budget: 1500)];
    }

    private static double TimeOneStart() => Itself.Measure("The game did not start", StartProbe.Command);
}
