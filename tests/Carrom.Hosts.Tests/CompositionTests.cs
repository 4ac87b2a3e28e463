/*
 * Starts headless games and checks what a restart keeps, what separates two games, and how a
 * settings override is read.
 */
namespace Carrom.Hosts.Tests;

public sealed class CompositionTests
{
    [Fact]
    public void A_restart_keeps_the_saves_and_the_calendar_and_drops_the_rest()
    {
        var perGame = new PerGame<int>();
        using var game = HeadlessGame.StartEmpty(new() { Preferences = { ["given"] = 1 } });
        var start = Clock.Now;
        perGame.Value = 1;
        Preferences.SetInt("given", Preferences.GetInt("given") + 1);
        game.MoveCalendar(TimeSpan.FromDays(-3));

        game.Restart(away: TimeSpan.FromDays(1));

        // The preference is 1 + 1 = 2, the per-game value is back to 0, and the calendar is at -3
        // + 1 = -2 days.
        Assert.Equal((2, 0, start.AddDays(-2)), (Preferences.GetInt("given"), perGame.Value, Clock.Now));
    }

    [Fact]
    public void Two_games_on_one_thread_stay_apart()
    {
        using var first = HeadlessGame.StartEmpty();
        var wait = Wait.Seconds(1);
        using var second = HeadlessGame.StartEmpty();

        // Longer than the wait, which belongs to the first game and so must not end.
        second.Seconds(2);
        Assert.False(wait.IsCompleted);
        first.Await(wait);
    }

    [Theory]
    [InlineData("""{ "app": { "id": "mine" }, "content": { "bundleKey": "0123456789abcdef" } }""", true)]
    [InlineData("""{ "app": { "id": "mine" """, false)]
    [InlineData("", false)]
    public void The_data_folder_overrides_settings_but_cannot_stop_the_game_from_starting(string json, bool isSound)
    {
        using var game = HeadlessGame.StartEmpty();
        var (id, key) = (Settings.Text("app.id"), Settings.Text("content.bundleKey"));

        // Written between stop and start, so the new start reads it.
        game.Restart(whileStopped: () => File.WriteAllText(game.Folders.SettingsOverride, json));

        // The key stays the same even in the sound row, which tries to set it.
        Assert.Equal((isSound ? "mine" : id, key), (Settings.Text("app.id"), Settings.Text("content.bundleKey")));
        Assert.Equal(!isSound, game.LogEntries.Any(entry => entry.Level == LogLevel.Error));
    }
}
