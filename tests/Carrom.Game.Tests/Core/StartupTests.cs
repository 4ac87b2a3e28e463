/*
 * Boots the game without a screen and checks what start-up leaves behind: the scene, volume,
 * analytics events, lasting components and saved coins. Most tests start with HeadlessGame.Start,
 * while those that must prepare something first use StartEmpty and then load the splash
 * themselves. Services, preferences and scenes are reached through static members, so a game has
 * to be started before any of them is read. WaitForStartUp marks the end of start-up and is called
 * again after each restart.
 */
using Carrom.Platform;

namespace Carrom.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>
    /// Looked up at every use and not kept, so that after a restart a test reads the service
    /// registered then.
    /// </summary>
    private static LocalAnalytics Analytics => (LocalAnalytics)Services.Get<IAnalytics>();

    [Theory]
    [InlineData(0, 1, "TutorialScene", 1f)]
    [InlineData(1, 2, "MainScene", 0f)]
    public void Start_up_applies_the_sound_option_and_asks_for_the_first_scene(int tutorialDone, int sound, string scene, float volume)
    {
        using var game = HeadlessGame.Start(new() { Preferences = { ["UserTutorialDone"] = tutorialDone, ["Option_Game_Sound"] = sound } });

        game.WaitForScene(scene);

        Assert.Equal(volume, Audio.Volume);
    }

    [Fact]
    public void Groups_run_a_frame_apart_and_a_failing_manager_stops_nothing()
    {
        // The start frame is read before the routine begins, so the recorded numbers count from
        // the first group's frame.
        using var game = HeadlessGame.StartEmpty();
        List<int> frames = [];
        int start = Clock.FrameCount;
        Action note = () => frames.Add(Clock.FrameCount - start);

        game.ExpectException<TimeoutException>(() =>
        {
            MainThreadCall.instance.StartRoutine(StartupGroups.Run([[() => throw new TimeoutException(), note], [], [note]]));
            game.Frames(3);
        });

        // The 0 comes from the first group, whose second entry runs although its first one threw.
        // The empty group still takes frame 1, which puts the last group on frame 2.
        Assert.Equal([0, 2], frames);
    }

    [Fact]
    public void Damaged_files_do_not_stop_start_up()
    {
        // An empty start leaves the splash unloaded, so all three files are damaged before
        // start-up reads them.
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save("additionconfig/AdditionConfig.json", () => [0xff, 0]);
        LocalCacheHelper.Save(Preferences.FileName, () => [0xff, 0]);
        File.WriteAllText(Path.Combine(game.Folders.Root, LocalRemoteConfig.FileName), "{");

        Scene.Load(SceneName.SPLASH);
        WaitForStartUp(game);

        Assert.Equal("admob", AdditionConfigMgr.GetInstance().FirstRewardedAdShow);
    }

    /// <summary>
    /// The event names are the same in both cases, so only the hours away decide: one hour does not
    /// bring the once-a-day event, thirteen do.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(13, true)]
    public void Every_start_is_counted_and_the_first_of_a_day_is_reported(int hoursAway, bool isNewDay)
    {
        using var game = HeadlessGame.Start();
        WaitForStartUp(game);
        game.Restart(TimeSpan.FromHours(hoursAway));
        WaitForStartUp(game);

        var sent = Analytics.NamesSentTo(Analytics.Events);
        Assert.Equal(2, StartupLogger.Instance!.StartIndex);
        Assert.Equal(["login", "FirebaseBehaviour_Start", "StartWithNetwork_128"], sent.Take(3));
        Assert.Contains("OpenedOneDay20211104", sent);
        Assert.Equal(isNewDay, sent.Contains("OpenedOnceOneDay20211104"));
    }

    [Fact]
    public void The_first_fetch_is_announced_and_the_lasting_components_outlive_the_splash()
    {
        using var game = HeadlessGame.StartEmpty();
        bool isAnnounced = false;
        // Listens before the splash is loaded, or the announcement could pass unheard.
        ZariEventCenter.GetInstance().AddListener(E_REMOTE_CONFIG_FETCH_SUCCEED, () => isAnnounced = true);

        Scene.Load(SceneName.SPLASH);
        game.WaitUntil(() => isAnnounced);

        Assert.All<Component>(
            [MainThreadCall.instance, Scene.Get<ErrorHandler>(), Scene.Get<FirebaseBehaviour>(), Scene.Get<StartupLogger>()],
            component => Assert.False(component.Node.IsUnder(Scene.Root)));
    }

    [Fact]
    public void Sub_games_share_the_saved_wallet()
    {
        using var game = HeadlessGame.Start();
        WaitForStartUp(game);
        // Restarting after this makes the balance come from the save and not from memory.
        MainGameUserAssetsAPI.SetCoins(5);
        game.Restart();
        WaitForStartUp(game);

        var assets = new DefaultMainGameUserAssetsImpl();
        // Tuple items are evaluated left to right, so GetCoins sees the result of AddCoins. Taking
        // 10 from 5 is refused and changes nothing; taking exactly 5 leaves 0.
        Assert.Equal((false, 5), (assets.AddCoins(-10), MainGameUserAssetsAPI.GetCoins()));
        Assert.Equal((true, 0), (assets.AddCoins(-5), MainGameUserAssetsAPI.GetCoins()));
    }

    [Fact]
    public void The_test_sub_game_reports_itself_and_hands_control_back()
    {
        using var game = HeadlessGame.Start();
        WaitForStartUp(game);
        bool isBack = false;
        // The launch data is static and has to be in place before the scene that uses it is
        // loaded.
        SubGames.Test.GameEntry.SubGameLaunchData = new() { OnExitAction = () => isBack = true };

        Scene.Load("SubGameTestScene");
        game.Tap("CloseButton");

        game.WaitUntil(() => Analytics.NamesSentTo(Analytics.Events).Contains("TestSubGame_Start"));
        Assert.True(isBack);
    }

    private static void WaitForStartUp(HeadlessGame game) =>
        game.WaitUntil(() => Analytics.NamesSentTo(Analytics.Attribution).Contains($"Splash_{Utility.GetSimpleVersion()}"));
}
