using System.Diagnostics;
using Carrom.App;
using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>
/// Starts a game with a fresh data folder, paced and drawn as a window runs it, and goes from the lobby into Ludo as a player
/// first does. It prints the longest frame, its update and its drawing, from the press in the lobby until Ludo's home has
/// settled: nothing of Ludo has been built in this process before.
/// </summary>
internal static class FirstSwitchProbe
{
    public const string Command = "time-first-switch";

    // A player takes in the lobby a moment before going on, and Ludo's home goes on building for a while after it opens.
    private const float LookSeconds = 1f;
    private const float SettleSeconds = 3f;

    public static bool Run()
    {
        CodeWarmer.Start();
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        var pacer = Stopwatch.StartNew();
        var (frames, isTimed, longest) = (0, false, 0.0);
        game.FrameRan += took =>
        {
            long startedAt = Stopwatch.GetTimestamp();
            game.Draw();
            double frame = took.TotalMilliseconds + Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            longest = isTimed ? Math.Max(longest, frame) : longest;
            StartProbe.WaitForFrame(pacer, ++frames);
        };

        game.WaitUntil(() => Scene.Name == SceneName.Main && game.Pressables.Any(spot => spot.Node.Name == "ButtonSubGame"));
        game.Seconds(LookSeconds);
        isTimed = true;
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        game.Seconds(SettleSeconds);
        Console.WriteLine($"{longest:0.0}");
        return true;
    }
}
