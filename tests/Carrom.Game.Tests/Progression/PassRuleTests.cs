/*
 * Checks the rules of the weekly pass without its screen: the week's limits, the keys a match or a
 * peak shot earns, how levels complete, and how rewards are collected and saved. Most tests start
 * an empty game, feed PassDataMgr directly or by events, and read level and keys through Place.
 * The manager remembers gains until they are popped, so popping is part of the state a test has to
 * follow. The last test checks the shipped table for the conditions that these rules lean on.
 */
using System.Globalization;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Progression;

namespace Carrom.Game.Tests.Progression;

public sealed class PassRuleTests
{
    private static PassDataMgr Pass => PassDataMgr.GetInstance();

    private static (int Level, int Keys) Place => (Pass.GetPassCurLevel(), Pass.GetCurLevelExp());

    /// <summary>
    /// The start belongs to the week and the end does not, so the last second of Sunday still
    /// counts to the Monday before, also across a new year.
    /// </summary>
    [Theory]
    [InlineData("2025-01-13 00:00:00", "2025-01-13")]
    [InlineData("2025-01-15 12:30:00", "2025-01-13")]
    [InlineData("2025-01-19 23:59:59", "2025-01-13")]
    [InlineData("2025-01-01 08:00:00", "2024-12-30")]
    public void A_week_runs_from_Monday_to_Monday(string moment, string monday)
    {
        using var game = HeadlessGame.StartEmpty();
        var week = PassCacheData.ForWeekOf(DateTime.Parse(moment, CultureInfo.InvariantCulture));
        var start = DateTime.Parse(monday, CultureInfo.InvariantCulture);

        Assert.Equal(start, DateHelper.ConvertFromUnixTimestamp(week.StartTimeStamp));
        Assert.Equal(start.AddDays(7), DateHelper.ConvertFromUnixTimestamp(week.EndTimeStamp));
        Assert.True(week.Covers(week.StartTimeStamp));
        Assert.False(week.Covers(week.EndTimeStamp));
    }

    /// <summary>
    /// The winner of the 10,000 room gets 10 keys, and the queen adds 1. A boot that the table does
    /// not list earns 0, even with the queen.
    /// </summary>
    [Theory]
    [InlineData(10_000, Winner.Me, false, 10)]
    [InlineData(10_000, Winner.Me, true, 11)]
    [InlineData(2_500_000, Winner.Opponent, true, 8)]
    [InlineData(123, Winner.Me, true, 0)]
    public void A_match_earns_the_keys_of_its_room(long boot, Winner winner, bool hasQueen, int keys)
    {
        using var game = HeadlessGame.StartEmpty();
        // Brings the manager into being before the event is posted; first used in the asserts, it
        // would have missed the match.
        PassDataMgr.GetInstance();

        E_ON_GAME_VS_ROBOT_BOUT_RESULT.Post(
            new VsRobotBoutResultEventArgs { RoomConfig = new() { boot = boot }, Winner = winner, HitRedPuck = hasQueen });

        Assert.Equal((1, keys), Place);
        // The first pop hands over the gain and clears it, so the second finds 0.
        Assert.Equal((keys, 0), (Pass.PopLastAddExp(), Pass.PopLastAddExp()));
    }

    [Fact]
    public void A_gain_completes_one_level_at_most_and_a_full_pass_takes_no_more()
    {
        using var game = HeadlessGame.StartEmpty();
        Pass.AddExp(1);
        // Three stars at 5 keys each make 15, and with the 1 before exactly the 16 of level 1.
        // Meeting the need is enough here, unlike in the mission tree.
        E_ON_PEAKSHOT_GET_STARS.Post(new PeakShotStarsEventArgs { Stars = 3 });
        Assert.Equal((2, 0), Place);

        Pass.AddExp(18 + 25);
        Assert.Equal((3, 25), Place);
        Assert.Equal((2, 1), (Pass.GetAwardLevel(), Pass.GetFirstUnRewardAdLevel()));
        // One record sums up the gains since the last pop: 1 + 15 + 43 = 59 keys, counted from
        // level 1 with 0 of 16.
        Assert.True(Pass.PopAddExpInfo() is { OldLevel: 1, OldLevelExp: 0, OldTotalLevelExp: 16, TotalExp: 59, CanAward: true });

        PassSteps.CompletePassLevels(7);
        Assert.True(Pass.AddExp(1000));
        // Clears the record of the capped gain, so that the null below shows the refused 5 keys
        // left none.
        Pass.PopAddExpInfo();
        Assert.False(Pass.AddExp(5));
        Assert.Equal((10, 36), Place);
        Assert.Null(Pass.PopAddExpInfo());
        Assert.Equal(20, Pass.GetUnRewardItems().Count);
    }

    [Fact]
    public void Only_a_waiting_reward_can_be_collected_and_that_is_remembered()
    {
        using var game = HeadlessGame.StartEmpty();
        PassSteps.CompletePassLevels(2);

        Assert.True(Pass.AwardOneItem(1, PassAwardItem.Ad));
        Assert.Equal([1, 2], Pass.AwardAllFreeItems().Select(reward => reward.Level));
        game.Restart();

        // Level 1 is already collected, level 3 is not completed, and 0 and 11 lie outside the ten
        // levels.
        Assert.All([0, 1, 3, 11], level => Assert.False(Pass.AwardOneItem(level, PassAwardItem.Ad)));
        Assert.Empty(Pass.AwardAllFreeItems());
        Assert.Equal(new PassAwardItem(2, PropIds.Gems, 3, PassAwardItem.Ad), Assert.Single(Pass.GetUnRewardItems()));
    }

    /// <summary>
    /// The last two saves are readable JSON with unfitting contents, such as level 11 of ten, so
    /// parsing alone does not make a save valid.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"CurLevel":11,"StartTimeStamp":1,"EndTimeStamp":9999999999,"AwardStatus":[]}""")]
    [InlineData("""{"CurLevel":2,"StartTimeStamp":1,"EndTimeStamp":9999999999,"AwardStatus":[{"ItemStatus":[2,2,2]}]}""")]
    public void A_damaged_save_is_set_aside(string save)
    {
        using var game = HeadlessGame.StartEmpty();
        string path = LocalFile.OfUser(LocalFile.KEY_USER_PASS_PROGRESS_DATA);
        // Written before Place first asks for the manager, which then has to load it.
        LocalCacheHelper.Save(path, save.ToBytes);

        Assert.Equal((1, 0), Place);
        Assert.Equal(save, File.ReadAllText(LocalCacheHelper.GetFullPath(path) + ".damaged1"));
    }

    /// <summary>
    /// Exactly 86,400 seconds still reads as one day; one second less switches to hours, minutes
    /// and seconds.
    /// </summary>
    [Theory]
    [InlineData(604_799, "06d 23h")]
    [InlineData(86_400, "01d 00h")]
    [InlineData(86_399, "23:59:59")]
    [InlineData(65, "00:01:05")]
    public void The_time_left_counts_days_until_the_last(long seconds, string text) => Assert.Equal(text, PassBar.FormatTimeLeft(seconds));

    [Fact]
    public void The_table_serves_every_room_and_no_gain_can_skip_a_level()
    {
        using var game = LobbySteps.StartInLobby();
        var table = AssetBundleMgr.LoadTable<PassConfig>(ABPathConst.AB_CONFIG, "pass_config");
        var rooms = RoomMgr.GetInstance().GetRoomEntranceInfosByType((int)PlayMode.DiscPoolMode).Rooms.Values;
        // The largest single gain is three stars at 5 keys or the best win plus the queen's key.
        // With every need above it, what is left after completing a level cannot fill the next: 15
        // keys on top of 15 of 16 leave 14.
        int largestGain = Math.Max(3 * 5, table.GameExpConfigs.Max(room => room.win) + 1);
        var props = table.LevelConfigs.SelectMany(level => new[] { level.reward_id1, level.reward_id2 }).ToList();

        Assert.Equal(rooms.Select(room => room.boot).Order(), table.GameExpConfigs.Select(room => room.boot));
        Assert.Equal(Enumerable.Range(1, 10), table.LevelConfigs.Select(level => level.pass_level));
        Assert.All(table.LevelConfigs, level => Assert.True(level.pass_exp > largestGain));
        Assert.All(props, id => Assert.NotNull(PropPictures.Named(AssetsMgr.GetInstance().GetUserAssetById(id)!.Image2)));
        Assert.Contains(PropIds.StrikerExp, props);
    }
}
