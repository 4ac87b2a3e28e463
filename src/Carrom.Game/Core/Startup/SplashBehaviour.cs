/*
 * Runs startup as one routine that OnStart begins and StartGame carries through step by step. The
 * bundles named here are awaited first, then backup restores are dealt with, then the manager
 * groups run, and sound, sub-game services and the first scene follow. The first scene's bundles
 * load while the managers start. A bundle that fails to load is logged and startup goes on without
 * it.
 */
using System.Globalization;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Starts the game: settings, bundles and managers, and then the tutorial or the lobby.</summary>
public sealed class SplashBehaviour : Component
{
    private static readonly string[] LoadInSplashABNames = [ABPathConst.AB_CONFIG, ABPathConst.AB_SCENE, ABPathConst.AB_HOTASSET];

    protected override void OnCreate()
    {
        if (!DeployOption.logEnabled)
        {
            Log.MinimumLevel = LogLevel.Exception;
        }

        RlsDbg.Initialize();
        Tween.SafeMode = DeployOption.deployEnv == DeployEnvEnum.Release;
    }

    protected override void OnStart() => StartRoutine(StartGame());

    /// <summary>
    /// Read afresh at each use, in StartGame to pick the bundles and in OpenFirstScene to pick the
    /// scene, so both must go by the same preference.
    /// </summary>
    private static bool IsTutorialDone => PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_USER_TUTORIAL_DONE);

    private static IEnumerable<Yield> StartGame()
    {
        yield return Yield.For(AwaitBundles(StartLoading(LoadInSplashABNames)));
        // Both backup steps precede InitializeMgrs, whose first entry marks missing saves and
        // whose later entries start the managers.
        GameDataMgr.GetInstance().FinishCutShortRestores();
        yield return Yield.For(GameDataBackupMgr.FindFolderInUseAgain());

        // The first scene's bundles are read while the managers start, and it opens a frame after the last of them, so that
        // its first frame does no more than build it.
        var firstScene = StartLoading(ToScene.BundlesOfFirstScene(IsTutorialDone));
        yield return Yield.For(InitializeMgrs());
        yield return Yield.For(AwaitBundles(firstScene));
        InitSoundEffect();
        AddCallendars();
        // Constructing the user assets service also gives OwedLedger its rules for sub-game
        // results and stakes, so this comes before a scene opens.
        RegisterMainGameService();
        LogEventHelper.LogEvent($"Splash_{Utility.GetSimpleVersion()}");
        OpenFirstScene();
    }

    /// <summary>
    /// The array is filled at once, so the loads are all started before this returns; a lazy
    /// sequence would start none until AwaitBundles walked it.
    /// </summary>
    private static (string Path, Task Load)[] StartLoading(IEnumerable<string> paths) =>
        [.. paths.Select(path => (path, (Task)AssetBundleMgr.Instance.LoadAssetBundleAsync(path)))];

    private static IEnumerable<Yield> AwaitBundles((string Path, Task Load)[] loads)
    {
        foreach (var (path, load) in loads)
        {
            // A failed load counts as completed too, so the wait ends and the error is read below.
            yield return Yield.Until(() => load.IsCompleted);
            if (load.Exception?.InnerException is { } failure)
            {
                Log.Error($"Could not load {path}: {failure.Message}");
            }
        }
    }

    private static IEnumerable<Yield> InitializeMgrs() => StartupGroups.Run(StartupGroups.All);

    private static void InitSoundEffect()
    {
        if (PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_OPTION_GAME_SOUND, defaultValue: true))
        {
            Utility.UnMuteAllSound();
        }
        else
        {
            Utility.MuteAllSound();
        }
    }

    // Readies the calendars in which players' dates may be written, before any screen parses one.
    private static void AddCallendars()
    {
        _ = new GregorianCalendar();
        _ = new PersianCalendar();
        _ = new UmAlQuraCalendar();
        _ = new ThaiBuddhistCalendar();
    }

    private static void RegisterMainGameService()
    {
        var services = IOCContainer.GetInstance();
        services.Register<IMainGameUserAssets>(new DefaultMainGameUserAssetsImpl());
        services.Register<IMainGameLogEvent>(new DefaultMainGameLogEventImpl());
    }

    private static void OpenFirstScene()
    {
        if (IsTutorialDone)
        {
            ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.SplashScene });
        }
        else
        {
            ToScene.ToTutorialScene();
        }
    }
}
