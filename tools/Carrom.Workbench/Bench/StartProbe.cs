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

    public static bool Run()
    {
        CodeWarmer.Start();
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        var pacer = Stopwatch.StartNew();
        for (int frame = 1; !TakesInput(game); frame++)
        {
            game.Frames();
            var due = Tick * frame;
            if (pacer.Elapsed < due)
            {
                Thread.Sleep(due - pacer.Elapsed);
            }
        }

        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"{(DateTime.Now - process.StartTime).TotalMilliseconds:0}");
        return true;
    }

    private static bool TakesInput(HeadlessGame game) =>
        Scene.Name == SceneName.Main && game.Pressables.Any(spot => spot.Node.Name == "ButtonRobot");
}
