namespace Carrom.Workbench;

/// <summary>Measures one side of the real game. Benchmarks run one after another, so each has the machine to itself.</summary>
internal abstract class Benchmark
{
    public abstract IEnumerable<Figure> Measure();

    /// <summary>The smallest sample that at least the given percentage of the samples do not exceed.</summary>
    protected static double Percentile(IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt((int)Math.Ceiling(samples.Count * percent / 100.0) - 1);
}
