using System.Diagnostics;
using Carrom.App;
using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>
/// Starts a game with a fresh data folder, runs its frames no faster than a window would, and prints how long after the start
/// of the process the lobby first took a press.
/// </summary>
internal static class StartProbe
{
    public const string Command = "time-start";

    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Sleeps until a frame is due, as a window's frames come no faster than its display's.</summary>
    public static void WaitForFrame(Stopwatch pacer, int frame)
    {
        var due = Tick * frame;
        if (pacer.Elapsed < due)
        {
            Thread.Sleep(due - pacer.Elapsed);
        }
    }

    public static bool Run()
    {
        CodeWarmer.Start();
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        var pacer = Stopwatch.StartNew();
        for (int frame = 1; !TakesInput(game); frame++)
        {
            game.Frames();
            WaitForFrame(pacer, frame);
        }

        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"{(DateTime.Now - process.StartTime).TotalMilliseconds:0}");
        return true;
    }

    private static bool TakesInput(HeadlessGame game) =>
        Scene.Name == SceneName.Main && game.Pressables.Any(spot => spot.Node.Name == "ButtonRobot");
}
