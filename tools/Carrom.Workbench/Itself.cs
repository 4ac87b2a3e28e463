using System.Diagnostics;

namespace Carrom.Workbench;

/// <summary>Starts the workbench again in a process of its own, for figures and trials that need a fresh or a killable one.</summary>
internal static class Itself
{
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!);

        // Run through the host, the workbench is an argument of its own.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(Itself).Assembly.Location);
        }

        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>Runs the workbench again with a command that prints one figure, and answers that figure.</summary>
    public static double Measure(string failure, params string[] command)
    {
        var start = StartInfo(command);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 && double.TryParse(output.Trim(), out double figure)
            ? figure
            : throw new InvalidOperationException($"{failure}: {output}");
    }
}
