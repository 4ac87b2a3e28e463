/*
 * Checks how player-related values last across restarts and calendar days in a headless game.
 * Tests seed preferences or set a value, then restart or move the calendar, and read the result
 * back through the singleton or from the files on disk.
 */
namespace Carrom.Game.Tests.Core;

public sealed class GlobalInfoTests
{
    /// <summary>
    /// Looked up on each use, so assertions after a restart do not rely on a reference taken before
    /// it.
    /// </summary>
    private static GlobalInfo Info => GlobalInfo.Instance;

    [Fact]
    public void The_device_id_outlives_a_restart_and_travels_encrypted()
    {
        using var game = HeadlessGame.StartEmpty();
        string id = Info.deviceid;
        game.Restart();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Info.deviceid);
        // Only the first 31 of the 32 characters are compared, after cutting three characters from
        // each end of the encrypted text.
        Assert.Equal(id[..31], SecurityHelper.ToAESDecrypt(Info.encryptHardid[3..^3], Settings.Text("services.deviceIdKey")));
    }

    [Fact]
    public void An_account_key_among_the_preferences_moves_to_protected_storage()
    {
        using var game = HeadlessGame.StartEmpty(new() { Preferences = { ["Rls_UserID_KEY"] = "open sesame" } });
        Assert.Equal("open sesame", Info.UserIdKey);
        game.Restart();

        Assert.Equal("open sesame", Info.UserIdKey);
        Assert.DoesNotContain("sesame", File.ReadAllText(Path.Combine(game.Folders.Saves, Preferences.FileName)));
        // Unix file modes are not supported on Windows, where reading them throws.
        if (!OperatingSystem.IsWindows())
        {
            // The key and its second copy.
            string[] files = Directory.GetFiles(Path.Combine(game.Folders.Saves, "credentials"));
            Assert.Equal(2, files.Length);
            foreach (string file in files)
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
    }

    /// <summary>
    /// Today's 3 becomes 3 - 2 + 1 = 2. Another day's count, a value with an extra part and an
    /// empty one all start from 0, giving -1.
    /// </summary>
    [Theory]
    [InlineData("20250115_3", "20250115_2")]
    [InlineData("20250114_3", "20250115_-1")]
    [InlineData("20250115_3_1", "20250115_-1")]
    [InlineData("", "20250115_-1")]
    public void Local_bouts_count_for_today_only_and_may_go_negative(string before, string after)
    {
        using var game = HeadlessGame.StartEmpty(new() { Preferences = { ["loacl_bount_date_num"] = before } });

        // Decrementing first takes a zero count to -2; a floor at zero would end at 1 instead.
        Info.DecrTodayLoaclBoutNum(2);
        Info.IncrTodayLoaclBoutNum();

        Assert.Equal(after, Preferences.GetString("loacl_bount_date_num"));
    }

    [Fact]
    public void A_daily_counter_lapses_at_midnight()
    {
        using var game = HeadlessGame.StartEmpty();
        Info.AdImpressionCount = 4;

        game.MoveCalendar(TimeSpan.FromHours(11.9));
        Assert.Equal(4, Info.AdImpressionCount);

        // The moves add up to 12.1 hours, so midnight must fall between 11.9 and 12.1 hours after
        // the start.
        game.MoveCalendar(TimeSpan.FromHours(0.2));
        Assert.Equal(0, Info.AdImpressionCount);
    }
}
