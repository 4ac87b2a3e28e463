using System.Diagnostics;
using Carrom.App;
using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>Goes round the lobby, the boards and the modes two hundred times and sees how much the game grew on the way.</summary>
internal sealed class MemoryGrowthBenchmark : Benchmark
{
    private const int FirstCountedSwitch = 20;
    private const int LastSwitch = 200;

    // Long enough for a scene to start, open what it opens by itself and settle.
    private const float SecondsInScene = 1.5f;

    private static readonly (string Scene, Action Open)[] Round =
    [
        (SceneName.Main, () => ToScene.ToMainScene()),
        (SceneName.LOCAL_SCENE, () => ToScene.ToLocalScene(PlayMode.ClassicalCarromMode)),
        (SceneName.Main, () => ToScene.ToMainScene()),
        (SceneName.PEAKSHOT, ToScene.ToPeakShotScene),
        (SceneName.Main, () => ToScene.ToMainScene()),
        (SceneName.LUCKY7_SCENE, ToScene.ToLucky7Scene),
        (SceneName.Main, () => ToScene.ToMainScene()),
        (SceneName.PASS_SCENE, () => ToScene.ToPassScene(null)),
    ];

    public override IEnumerable<Figure> Measure()
    {
        // As the window does.
        CodeWarmer.Start();
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        game.EnterLobby();
        double countedFrom = 0;
        for (int switches = 1; switches <= LastSwitch; switches++)
        {
            var (scene, open) = Round[switches % Round.Length];
            open();
            game.WaitForScene(scene);
            game.Seconds(SecondsInScene);

            // As a window would, so that pictures are decoded and drawn.
            game.Draw();

            if (switches == FirstCountedSwitch)
            {
                countedFrom = ResidentMegabytes();
            }
        }

        return [new Figure("memory_growth_mb", ResidentMegabytes() - countedFrom, Budget: 5)];
    }

    /// <summary>
    /// What the process holds once the garbage that it could give back has been collected, and the collector has given back
    /// the room it keeps for new objects, which otherwise comes and goes by several megabytes.
    /// </summary>
    public static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
