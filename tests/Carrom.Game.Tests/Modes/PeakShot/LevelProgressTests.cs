/*
 * Checks how star progress for the peak shot levels is merged, stored per user, repaired and
 * restored, and that the level map speaks the player's language. The progress tests start an empty
 * game, let Start initialise the manager, and then read either the star total or the
 * password-protected cache file. Initialising reads the file, so a test that plants one must save
 * it before it calls Start.
 */
using Carrom.Game.Modes;

namespace Carrom.Game.Tests.Modes;

public sealed class LevelProgressTests
{
    private const string OwnFile = "gamedata/0/psprogress.data";

    private static string Password => Settings.Text("passwords.peakShot");

    [Fact]
    public void The_best_stars_never_go_down_and_only_the_four_fields_are_saved()
    {
        using var game = HeadlessGame.StartEmpty();
        var progress = Start(game);

        progress.Update(new LevelProgressDo { Id = 4, S = 3, B = 7, U = 1 });
        // The lower S of 1 loses to the stored 3, while B is simply replaced, so 7 becomes 2.
        progress.Update(new LevelProgressDo { Id = 4, S = 1, B = 2, U = 1, StarDiff = 1 });
        // An update without an Id leaves no row in the saved list.
        progress.Update(new LevelProgressDo { S = 2 });

        Assert.Equal("""{"List":[{"Id":4,"S":3,"B":2,"U":1}]}""", LocalCacheHelper.Get(OwnFile, bytes => bytes.GetString(), Password));
    }

    /// <summary>
    /// In the first case the rows for level 1 collapse to their best value, 3, the null row is
    /// skipped and level 2 adds 1, which makes 4.
    /// </summary>
    [Theory]
    [InlineData(OwnFile, """{"List":[{"Id":1,"S":1},{"Id":1,"S":3},{"Id":1,"S":2},null,{"Id":2,"S":1}]}""", 4)]
    [InlineData("peak/progress.data", """{"List":[{"Id":1,"S":2}]}""", 2)]
    [InlineData(OwnFile, "{ damaged", 0)]
    public void Old_doubled_and_damaged_files_give_what_they_can(string path, string text, int stars)
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save(path, text.ToBytes, Password);

        Assert.Equal(stars, Start(game).GetCollectedStars());
        Assert.Equal(stars > 0, LocalCacheHelper.Exists(OwnFile));
        // After damaged text nothing is left under the file's own name, yet one file must remain
        // in the folder.
        Assert.Single(Directory.GetFiles(LocalCacheHelper.GetFullPath("gamedata/0")), path => !SafeFile.IsLostMark(path));
    }

    [Theory]
    [InlineData(true, 2, 2)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0, 3)]
    public void A_restore_brings_that_users_stars_and_no_others(bool restored, int starsInBackup, int starsAfter)
    {
        using var game = HeadlessGame.StartEmpty();
        var progress = Start(game);
        game.SetLevelProgress(1, stars: 3);
        if (starsInBackup > 0)
        {
            progress.SaveDB(42, new() { List = [new LevelProgressDo { Id = 9, S = starsInBackup }] });
        }

        // The user id has to change before the event: a successful restore then shows what user 42
        // has saved, or 0 without a save, while a failed one keeps the 3 stars already held.
        GlobalInfo.Instance.GameDataUserId = 42;
        E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(restored);

        Assert.Equal(starsAfter, progress.GetCollectedStars());
    }

    private static IPeakShotProgress Start(HeadlessGame game)
    {
        game.Await(PeakShotMgr.GetInstance().InitializeAsync());
        return PeakShotMgr.GetInstance().PeakShotProgress!;
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "Rules", "Closer to the center, richer the rewards!", "Level 1-2")]
    [InlineData(DeviceLanguage.Hindi, "नियम", "बीच के जितने पास, इनाम उतना बड़ा!", "लेवल 1-2")]
    public void The_map_and_the_levels_speak_the_players_language(DeviceLanguage language, string rules, string line, string level)
    {
        using var game = LobbySteps.StartInLobby(new() { Language = language, OnlyRewardedAds = true });
        game.OpenLevelMap();

        game.Tap("ButtonRules");
        game.WaitForText(rules);
        Assert.Contains(game.VisibleTexts, text => text.Contains(line, StringComparison.Ordinal));

        game.OpenLevel(2);
        Assert.True(game.Shows(level));
    }
}
