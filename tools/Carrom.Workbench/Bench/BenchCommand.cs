namespace Carrom.Workbench;

/// <summary>Prints one "name value" line for each figure. A figure over its budget is remarked on, and is no failure.</summary>
internal static class BenchCommand
{
    public static bool Run(string filter)
    {
        var benchmarks = Discovery.Find<Benchmark>(filter);
        foreach (var figure in benchmarks.SelectMany(type => Discovery.Create<Benchmark>(type).Measure()))
        {
            Console.WriteLine($"{figure.Name} {figure.Value:0.##}");
            if (figure.Value > figure.Budget)
            {
                Console.Error.WriteLine($"{figure.Name} is over its budget of {figure.Budget}");
            }
        }

        return benchmarks.Count > 0 || Report.Failure($"No benchmark matches \"{filter}\".");
    }
}
