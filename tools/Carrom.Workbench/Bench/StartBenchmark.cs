using System.Diagnostics;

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

    private static double TimeOneStart()
    {
        var start = Itself.StartInfo(StartProbe.Command);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 && double.TryParse(output.Trim(), out double milliseconds)
            ? milliseconds
            : throw new InvalidOperationException($"The game did not start: {output}");
    }
}
