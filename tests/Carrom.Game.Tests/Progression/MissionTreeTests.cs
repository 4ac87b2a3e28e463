/*
 * Checks how mission-tree experience is earned, saved, restored and claimed, from the manager's
 * arithmetic up to taps on the lobby's bar and the tree. Experience comes in through FinishMatch,
 * which posts a match result for a room, or through EarnStars, worth 5 a star unless doubled.
 * Place and Balances then read the outcome from the managers. These are singletons, so a test that
 * uses them starts a game first and disposes of it at the end; tests of rules stop at
 * StartManagers, those of screens go on into the lobby.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Progression;
using Carrom.Messages.TaskTree;
using static Carrom.Game.Progression.MissionTreeMgr;

namespace Carrom.Game.Tests.Progression;

public sealed class MissionTreeTests
{
    // The first levels take 15, 40, 60 and 80, and pay 10,000 coins, 12,000 coins, 5 gems and 16,000 coins.
    private const long Gift = 100_000;

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    /// <summary>
    /// A new player holds Gift coins and 10 gems, so expected balances are these plus the rewards.
    /// </summary>
    private static (long Coins, long Gems) Balances => (UserAssetMgr.GetInstance().CoinNum, UserAssetMgr.GetInstance().GemNum);

    /// <summary>
    /// Experience counts from the start of the current level: 20 earned in all reads as level 1
    /// with 5.
    /// </summary>
    private static (int Level, int Exp) Place => (Missions.GetCurrentLevel(), Missions.GetCurrentExp());

    /// <summary>
    /// The list runs from the highest level down, with level 1 at index ListedLevels and level
    /// ListedLevels at index 1.
    /// </summary>
    private static MissionObject CellOf(int level) => Scene.Get<RecyclingList>().CellAt(ListedLevels + 1 - level)!.Get<MissionObject>();

    /// <summary>
    /// The room's text gives the winner's experience, then the loser's. Exactly 15 stays at level
    /// 0, since a need must be passed and not just met; 16 makes level 1 with 1 left. 135 uses up
    /// 15 + 40 + 60 = 115 and leaves 20 at level 3, in 4 steps: three levels filled and one begun.
    /// </summary>
    [Theory]
    [InlineData("", Winner.Me, 0, 0, 0)]
    [InlineData("15|4", Winner.Opponent, 0, 4, 1)]
    [InlineData("15|4", Winner.Me, 0, 15, 1)]
    [InlineData("16|4", Winner.Me, 1, 1, 2)]
    [InlineData("135|4", Winner.Me, 3, 20, 4)]
    public void A_match_earns_experience_and_only_passing_a_need_levels_up(string exp, Winner winner, int level, int left, int steps)
    {
        using var game = StartManagers();

        FinishMatch(exp, winner);

        var gain = Missions.GetMissionExpAdded();
        Assert.Equal((level, left), Place);
        Assert.Equal((Enumerable.Range(1, level).Sum(Missions.GetLevelExp) + left, steps), (gain.Total, gain.Steps.Count));
        Assert.Equal(Missions.GetLevelExp(level + 1), Missions.GetPlayerInfo()!.NextLevelExp);
    }

    [Fact]
    public void Claiming_everything_pays_each_level_once_and_one_default_award_for_all_beyond()
    {
        using var game = StartManagers();
        var table = Missions.GetAwardConfigs();
        // The expected pay is each row of the table once plus a single default award, however many
        // levels lie beyond the rows.
        var due = table.LevelAward.SelectMany(row => row.AwardItems).Concat(table.DefaultAward)
            .ToLookup(item => item.PropId, item => item.Count);
        Assert.Equal([PropIds.Coins, PropIds.Gems], due.Select(prop => prop.Key));
        // The extra 1 passes level 153; meeting its need exactly would leave the player at 152.
        FinishMatch($"{Enumerable.Range(1, 153).Sum(Missions.GetLevelExp) + 1}|0", Winner.Me);

        // Level 2 is claimed alone first, so claiming everything has to skip it. The second round
        // and the late claim of level 150 must then add nothing.
        Missions.RequestGetTaskTreeAward(2);
        Missions.RequestGetTaskTreeAllAward();
        Missions.RequestGetTaskTreeAllAward();
        Missions.RequestGetTaskTreeAward(150);
        game.Seconds(1f);

        Assert.Equal((153, 1), Place);
        Assert.Equal((Gift + due[PropIds.Coins].Sum(), 10 + due[PropIds.Gems].Sum()), Balances);
    }

    [Theory]
    [InlineData(0, "mission/missionresp.data", 1)]
    [InlineData(7, "mission/missionresp.data", 0)]
    [InlineData(7, "gamedata/7/missiontreeprogress.data", 1)]
    public void A_restore_takes_its_users_progress_and_only_user_0_inherits_the_older_file(int user, string movedTo, int level)
    {
        using var game = StartManagers();
        game.EarnStars(4);
        string target = LocalCacheHelper.GetFullPath(movedTo);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // Resolved before GameDataUserId changes below, because the path depends on the current
        // user.
        string source = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA));
        File.Move(source, target);

        // The older versions kept no previous generation either.
        foreach (string leftover in Directory.GetFiles(Path.GetDirectoryName(source)!, Path.GetFileName(source) + ".*").Where(SafeFile.IsLeftover))
        {
            // A leftover beside the moved save might be read in its place, and the case of user 0
            // would then pass without the older file.
            File.Delete(leftover);
        }

        GlobalInfo.Instance.GameDataUserId = user;
        E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(true);

        Assert.Equal((level, false), (Missions.GetCurrentLevel(), Missions.NeedAddExp()));
    }

    [Fact]
    public void Damaged_saves_are_set_aside_and_both_managers_start_afresh()
    {
        using var game = LobbySteps.StartInLobby();
        Missions.RequestTaskTreeExpDoubleReq();
        game.EarnStars(2);
        string[] saves =
        [
            .. new[] { "mission", "freetaskawarddata" }.SelectMany(folder => Directory.GetFiles(LocalCacheHelper.GetFullPath(folder))),
            LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA)),
        ];

        // The saves are overwritten while the game is stopped, so nothing it writes on its way out
        // can replace the damaged text.
        game.Restart(whileStopped: () => Array.ForEach(saves, save => File.WriteAllText(save, "damaged")));
        game.WaitForLobby();

        Assert.Equal((true, (0, 0), 5), (Missions.IsReady(), Place, FreeTaskMgr.GetInstance().GetCanCollectCount()));
        Assert.All(saves, save => Assert.Single(Directory.GetFiles(Path.GetDirectoryName(save)!, Path.GetFileName(save) + ".damaged*")));
    }

    /// <summary>
    /// The fill is not the plain share of experience. At level 1, 20 of 100 already fills 0.855 of
    /// the first segment, and 50 of 100 completes it and reaches 0.155 into the second.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0.58f, 0f, 0f)]
    [InlineData(1, 20, 1f, 0.855f, 0f)]
    [InlineData(1, 50, 1f, 1f, 0.155f)]
    public void The_track_fills_up_to_the_player(int level, int exp, float start, float first, float second)
    {
        var player = new TaskTreePlayerInfo { CurrentLevel = level, CurrentExp = exp, NextLevelExp = 100 };

        Assert.Equal(start, MissionTrack.StartFill(player), 0.001f);
        Assert.Equal(first, MissionTrack.LevelFill(1, player), 0.001f);
        Assert.Equal(second, MissionTrack.LevelFill(2, player), 0.001f);
    }

    [Fact]
    public void An_ad_doubles_experience_until_its_countdown_ends_even_across_a_restart()
    {
        using var game = LobbySteps.StartInLobby();
        game.Tap("ButtonDoubleExp");
        game.WatchRewardedAd();
        // The doubling lasts 30 minutes and runs on while the game is closed: 20 minutes away
        // leaves a little under 10, hence the 00:09 below. A star earns 10 until then and 5
        // afterwards, which makes 15.
        game.Restart(away: TimeSpan.FromMinutes(20));
        game.EnterLobby();
        game.EarnStars(1);
        Assert.Equal((0, 10), Place);
        Assert.StartsWith("00:09:", Scene.Get<CountDownloadTimer>().Node.Get<Label>().Text);

        game.MoveCalendar(TimeSpan.FromMinutes(10));
        game.WaitUntil(() => game.ShowsNode("ButtonDoubleExp"));
        game.EarnStars(1);
        Assert.Equal((0, 15), Place);
    }

    /// <summary>
    /// The times leave the page at different moments of the bar's run. Four stars are 20
    /// experience, so level 1 is passed with 5 of 40 left, and its 10,000 coins must arrive once,
    /// whether the bar finished or was cut off.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(5.4f)]
    [InlineData(5.8f)]
    [InlineData(6.3f)]
    public void The_lobbys_bar_claims_a_level_once_whenever_its_page_is_left(float seconds)
    {
        using var game = LobbySteps.StartInLobby();
        game.EarnStars(4);
        game.Seconds(seconds);

        game.Tap("BottomBar/ButtonShop");
        game.Seconds(5f);
        game.Tap("BottomBar/ButtonHome");
        game.Seconds(2f);

        Assert.Equal((Gift + 10_000, 10), Balances);
        Assert.True(game.Shows("5/40") && game.ShowsNode("goods/Goods"));
        Assert.False(game.ShowsNode("TaskTree_Progres/ImageBg"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(6f)]
    public void A_level_reached_in_a_match_is_paid_once_whenever_the_result_is_left(float secondsAfterBackAppears)
    {
        using var game = LobbySteps.StartInLobby();
        var room = game.StartStakeMatch();
        // Posting the win credits the experience without playing; giving up afterwards only brings
        // on the result screen, so the entry fee stays lost.
        FinishMatch(room, Winner.Me);
        game.GiveUpMatch();
        game.WaitForStakeResult();
        Assert.False(game.ShowsNode("Canvas/ButtonBack"));
        game.WaitUntil(() => game.ShowsNode("Canvas/ButtonBack"));
        game.Seconds(secondsAfterBackAppears);

        game.Tap("ButtonBack");
        game.WaitForLobby();
        game.Restart();
        game.EnterLobby();

        // Left before the bar had claimed it, the award waits on the tree.
        game.OpenMissionTree();
        var award = CellOf(1).Node.Find<MissionAwardItem>("ImageAward1/MissionAward");
        // Only leaving at once beats the bar to the claim; from 0.3 seconds on, the level is
        // already paid and the restart must not offer it again.
        Assert.Equal(secondsAfterBackAppears == 0f, award.CanClaim);
        if (award.CanClaim)
        {
            game.Tap(award.Node);
            game.Seconds(4f);
        }

        Assert.Equal(((1, 15), (Gift - room.EntryFee + 10_000, 10L)), (Place, Balances));
    }

    /// <summary>
    /// 24 stars are 120 experience, which passes three levels (115) and leaves 5. Level 4 is
    /// therefore locked, and tapping it only shows its reward. Level 3 is tapped twice but pays its
    /// 5 gems once, level 2 pays 12,000 coins, and the untouched level 1 adds nothing to the
    /// expected balance.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tree_opens_at_the_player_and_pays_quick_claims_once_even_if_it_is_left_at_once(bool leaves)
    {
        using var game = StartManagers();
        game.EarnStars(24);
        Missions.ClearLastPlayerInfo();
        game.EnterLobby();
        game.OpenMissionTree();
        Assert.True(game.Shows("You"));

        game.Tap(CellOf(4).Node.Find("ImageAward1/MissionAward"));
        game.WaitForText("16,000 ");
        game.Tap(CellOf(3).Node.Find("ImageAward1/MissionAward"), times: 2);
        Assert.False(game.Shows("16,000 "));
        game.Tap(CellOf(2).Node.Find("ImageAward1/MissionAward"));
        if (leaves)
        {
            game.Escape();
        }

        game.WaitFor<CongratulationsBehaviour>();
        game.Seconds(4f);
        Assert.Equal((Gift + 12_000, 15), Balances);
        Assert.Equal(!leaves, game.ShowsNode("ImageTick"));
    }

    /// <summary>
    /// Runs the game without entering the lobby, so no bar can claim a level behind the test's
    /// back. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static HeadlessGame StartManagers()
    {
        var game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        game.WaitUntil(() => AssetsMgr.GetInstance().IsReady());
        return game;
    }

    private static void FinishMatch(string gameExp, Winner winner) => FinishMatch(new RoomMgr.RoomConfig { game_exp = gameExp }, winner);

    private static void FinishMatch(RoomMgr.RoomConfig room, Winner winner)
    {
        RoomMgr.GetInstance().SelectedRoomConfig = room;
        E_ON_GAME_VS_ROBOT_BOUT_RESULT.Post(new VsRobotBoutResultEventArgs { RoomConfig = room, Winner = winner });
    }
}
