/*
 * Feeds the game wrong, partial and new configuration and checks which values win. Remote values
 * go through a file that Serve writes for the local remote-config service, settings through an
 * override file placed while the game is stopped, and the addition table through a made-up network
 * reply or a direct save. In each case unreadable input has to leave usable values behind.
 */
using Carrom.Game.Economy;
using Carrom.Messages.Hall;
using Carrom.Platform;

namespace Carrom.Game.Tests.Core;

public sealed class ConfigurationTests
{
    private static RemoteConfigMgr Remote => RemoteConfigMgr.GetInstance();

    /// <summary>
    /// The JSON is pasted in as it stands, so "\"0\"" is a text and 2333 a number. Numbers are
    /// clamped, not cut: 4294967297 is 2^32 + 1 and would be 1 in 32 bits, but gives the upper
    /// bound of 60. Text that is no number gives 5 instead. The same 2 reads as false for one
    /// switch and true for another, so the outcome depends on the key.
    /// </summary>
    [Theory]
    [InlineData("ExtraTurnPlan", "\"0\"", "")]
    [InlineData("ExtraTurnPlan", "\" \"", "233333333333333")]
    [InlineData("ExtraTurnPlan", "2333", "2333")]
    [InlineData("EnableBackgroundInterstitial", "2", false)]
    [InlineData("DisableOpenAppAd", "2", true)]
    [InlineData("ExtraTurnCd", "4294967297", 60)]
    [InlineData("ExtraTurnCd", "\"9999999999\"", 60)]
    [InlineData("ExtraTurnCd", "-3", 1)]
    [InlineData("RewardADPlayerCanCloseDelaySecond", "9999999999", 60)]
    [InlineData("LocalAdRewardBoutNum", "-9999999999", 0)]
    [InlineData("BannerAdThreshold", "99999999999999", (long)int.MaxValue)]
    [InlineData("ExtraTurnCd", "\"abc\"", 5)]
    [InlineData("AdsLTVThreshold", "\"{broken\"", null)]
    public void Remote_values_are_read_tolerantly(string key, string json, object? expected)
    {
        using var game = HeadlessGame.StartEmpty();
        Serve(game, $"{{\"{key}\": {json}}}");

        // Found by reflection, so a row's key must also be the name of a property; otherwise the
        // lookup gives null and the test throws.
        Assert.Equal(expected, typeof(RemoteConfigMgr).GetProperty(key)!.GetValue(Remote));
    }

    /// <summary>
    /// Type and whole-number range are checked for any size, and some keys have a minimum of their
    /// own: 10 is a valid whole number but under the 33554432 asked of the largest file, while -1
    /// and 1e30 already fail the range. The message repeats the number as it was written.
    /// </summary>
    [Theory]
    [InlineData("""{ "passwords": { "wallet": "abc" } }""", "\"passwords.wallet\" must be 16 characters long, not 3")]
    [InlineData("""{ "passwords": { "wallet": 1234567890123456 } }""", "\"passwords.wallet\" must be text, not a number")]
    [InlineData("""{ "services": { "frameKey": ["f2LrC7yVk1PzD8wo"] } }""", "\"services.frameKey\" must be text, not a list")]
    [InlineData("""{ "storage": { "largestFileBytes": 10 } }""", "\"storage.largestFileBytes\" must be at least 33554432, not 10")]
    [InlineData("""{ "storage": { "largestFileBytes": -1 } }""", "\"storage.largestFileBytes\" must be a whole number from 1 to 2147483647, not -1")]
    [InlineData("""{ "storage": { "largestFileBytes": 1e30 } }""", "\"storage.largestFileBytes\" must be a whole number from 1 to 2147483647, not 1e30")]
    [InlineData("""{ "limits": { "webReplyBytes": -16777216 } }""", "\"limits.webReplyBytes\" must be a whole number from 1 to 2147483647, not -16777216")]
    [InlineData("""{ "limits": { "restore": { "entries": 1.5 } } }""", "\"limits.restore.entries\" must be a whole number from 1 to 2147483647, not 1.5")]
    public void A_wrong_settings_override_is_refused_in_one_line_and_the_saves_go_on(string json, string said)
    {
        using var game = HeadlessGame.Start(new GameOptions().PastTutorial());
        game.EnterLobby();
        UserAssetMgr.GetInstance().CoinNum = 123_456;
        // Noted before the override exists, to show later that a refused file leaves the password
        // unchanged.
        string password = Settings.Text("passwords.wallet");

        game.Restart(whileStopped: () => File.WriteAllText(game.Folders.SettingsOverride, json));
        game.EnterLobby();
        UserAssetMgr.GetInstance().CoinNum += 1;
        // The override is still in place, so this second restart shows that a save written under
        // it can be read back.
        game.Restart();
        game.EnterLobby();

        var errors = game.LogEntries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Contains(errors, message => message.Contains(said, StringComparison.Ordinal));
        Assert.Equal((123_457, password), (UserAssetMgr.GetInstance().CoinNum, Settings.Text("passwords.wallet")));
        // A save the game could not read would turn up here as a file set aside.
        Assert.DoesNotContain(Directory.GetFiles(game.Folders.Saves, "*", SearchOption.AllDirectories), SafeFile.IsSetAside);
    }

    [Fact]
    public void Only_a_successful_fetch_changes_values_and_is_announced()
    {
        using var game = HeadlessGame.StartEmpty();
        var service = (LocalRemoteConfig)Services.Get<IRemoteConfigService>();
        int announcements = 0;
        Scene.Root.Listen(E_REMOTE_CONFIG_FETCH_SUCCEED, () => announcements++);
        // "[broken" can't be parsed, so the review config keeps its default bout of 5.
        Serve(game, """{"InAppReviewConfig": "[broken", "RobotAbilityCfg": {"robot_alloc": [{"entry_fee": 1}]}}""");
        var tables = Remote.RobotAbilityConfig;
        // Writing the file changes nothing yet; the 9 may show only after a fetch has succeeded.
        Serve(game, """{"InAppReviewConfig": {"bout": 9}}""");

        service.Fails = true;
        Remote.Enable();
        game.Frames(5);
        Assert.Equal((0, 5), (announcements, Remote.InAppReviewConfig.bout));

        service.Fails = false;
        Remote.Enable();
        // Two calls before a frame has run must end in a single announcement.
        Remote.Enable();
        game.Frames(5);
        Assert.Equal((1, 9), (announcements, Remote.InAppReviewConfig.bout));
        // The later file has no RobotAbilityCfg, so the tables read earlier must stay the very
        // same object.
        Assert.Same(tables, Remote.RobotAbilityConfig);
    }

    /// <summary>
    /// Version 1 loses to the built-in table and version 2 beats it. A newer table with a null
    /// entry falls back to the built-in network for it, and one cut off in the middle is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"version": 1}""", "admob")]
    [InlineData("""{"version": 2, "ad": {"firstrewardedadshow": "other"}}""", "other")]
    [InlineData("""{"version": 2, "ad": {"firstrewardedadshow": null}}""", "admob")]
    [InlineData("""{"version": 2, "ad": {"firstrewardedadshow": "other""", "admob")]
    public void A_cached_table_wins_only_if_it_is_newer_and_readable(string table, string network)
    {
        using var game = HeadlessGame.StartEmpty();
        // The table travels as text inside a reply that is itself serialized into Data, so it is
        // unpacked twice.
        var reply = new AdditionConfigMgr.AdditionHttpResp { Data = new() { ConfigJson = table } };

        AdditionConfigMgr.GetInstance().DataFromNetwork(new HttpResp { Code = 200, Data = reply.ToJson() });

        Assert.Equal(network, AdditionConfigMgr.GetInstance().FirstRewardedAdShow);
    }

    [Fact]
    public void An_AB_flow_gives_its_groups_first_plan_and_runs_once()
    {
        using var game = HeadlessGame.StartEmpty();
        // Saved before the flow starts, and with version 2 so that it takes the place of the
        // built-in table.
        AdditionConfigMgr.GetInstance().SaveAdditionConfig(
            """{"version": 2, "abconfig": {"newuserflow": [{"Num": 1, "Plan": 1}, {"Num": 1, "Plan": 2}]}}""".ToBytes());
        var flow = NewUserABFlow.GetInstance();

        flow.Start(5);
        Assert.Equal(1, flow.GetPlan());

        flow.End();
        flow.Start(5);
        // Plan 0 means no plan: a flow that has ended does not start a second time.
        Assert.Equal(0, flow.GetPlan());
    }

    private static void Serve(HeadlessGame game, string json) =>
        SafeFile.Write(Path.Combine(game.Folders.Root, LocalRemoteConfig.FileName), json.ToBytes());
}
