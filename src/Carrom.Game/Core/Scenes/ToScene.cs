using static Carrom.Game.Core.ABPathConst;

namespace Carrom.Game.Core;

/// <summary>Switches scenes: it loads a scene's bundles and hands over its argument, and the switch follows the frame.</summary>
public static class ToScene
{
    // The pass's bar in the lobby takes its pictures from the pass's bundle.
    private static readonly string[] LobbyBundles = [AB_LOBBYFRAME, AB_LOBBYHOME, AB_LOBBYSHOP, AB_USERASSET, AB_SOCIAL, AB_PASS];
    private static readonly string[] TutorialBundles = [AB_GAMEBOARD, AB_TUTORIAL];

    private static SceneDataTunnel Tunnel => SceneDataTunnel.Instance;

    /// <summary>The bundles of the lobby, or of the tutorial, which a loading screen can read ahead off the main thread.</summary>
    public static IReadOnlyList<string> BundlesOfFirstScene(bool isTutorialDone) => isTutorialDone ? LobbyBundles : TutorialBundles;

    public static void ToMainScene(object? data = null)
    {
        LoadBundles(LobbyBundles);
        Tunnel.PushData(data);
        Switch(SceneName.Main);
    }

    public static void ToLeaderBoardScene() => ToMainScene(new ToMainScene { toWhere = Core.ToMainScene.ToWhere.MoreGame });

    public static void ToOnlineScene() => Switch(SceneName.ONLINE_SCENE, AB_GAMEBOARD);

    public static void ToRobotScene() => Switch(SceneName.ROBOT_SCENE, AB_GAMEBOARD);

    public static void ToLocalScene(PlayMode playMode)
    {
        Tunnel.PushData(new ToLocalScene { playMode = playMode });
        Switch(SceneName.LOCAL_SCENE, AB_GAMEBOARD);
    }

    public static void ToTutorialScene() => Switch(SceneName.TUTORIAL_SCENE, TutorialBundles);

    public static void ToPeakShotScene() => Switch(SceneName.PEAKSHOT, AB_PEAKSHOT);

    public static void ToPeakShotHistoryScene() => Switch(SceneName.PEAKSHOT_HISTORY, AB_PEAKSHOT);

    public static void ToPeakShotLevelScene(int levelId, bool enableGuide = false)
    {
        Tunnel.PushData(new ToPeakShotLevelScene { levelId = levelId, enableGuide = enableGuide });
        Switch(SceneName.PEAKSHOT_LEVEL, AB_GAMEBOARD);
    }

    /// <summary>Opens the pass; the argument is the record with which the pass returns to the lobby.</summary>
    public static void ToPassScene(object? data)
    {
        LoadBundles(AB_PASSSCENE, AB_PASS);
        Tunnel.PushData(data);
        Switch(SceneName.PASS_SCENE);
    }

    public static void ToLoginScene(object? data)
    {
        Tunnel.PushData(data);
        Switch(SceneName.LOGIN_SCENE);
    }

    public static void ToLucky7Scene() => Switch(SceneName.LUCKY7_SCENE, AB_LUCKY7);

    private static void Switch(string scene, params ReadOnlySpan<string> bundles)
    {
        LoadBundles(bundles);
        Scene.Load(scene);
    }

    private static void LoadBundles(params ReadOnlySpan<string> paths)
    {
        foreach (string path in paths)
        {
            AssetBundleMgr.Instance.LoadAssetBundle(path);
        }
    }
}
