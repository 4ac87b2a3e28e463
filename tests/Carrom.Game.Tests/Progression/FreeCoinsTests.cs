/*
 * Covers the free coin rewards from their configuration rows up to the pop-up in the lobby. The
 * first tests draw repeatedly from rows, made by hand or loaded from the tables, and check which
 * amounts can come out. The others drive a headless game through taps, ads, restarts and calendar
 * moves. They compare the wallet with a sum worked out by BalancesWith, which must be called
 * before the rewards in question are paid.
 */
using Carrom.Game.Economy;
using Carrom.Game.Progression;
using Carrom.Platform;

namespace Carrom.Game.Tests.Progression;

public sealed class FreeCoinsTests
{
    private const long CheapestEntryFee = 11_000;

    private static FreeTaskMgr Tasks => FreeTaskMgr.GetInstance();

    private static (long Coins, long Gems) Balances => (UserAssetMgr.GetInstance().CoinNum, UserAssetMgr.GetInstance().GemNum);

    /// <summary>
    /// Bars separate the slots and commas the amounts within one slot. Weights 0|5|5 never yield
    /// the first amount, 0|0 falls back to the first slot, and 1|0 leaves only the first, whose 10,
    /// 20 and 30 all turn up.
    /// </summary>
    [Theory]
    [InlineData("1001|1001|1001", "1|2|3", "0|5|5", new long[] { 2, 3 })]
    [InlineData("1001|1001", "1|2", "0|0", new long[] { 1 })]
    [InlineData("2002|1001", "10,20,30|7", "1|0", new long[] { 10, 20, 30 })]
    public void A_slot_is_drawn_by_weight(string props, string amounts, string weights, long[] possible)
    {
        var row = new FreeCoinConfig { coin_item = props, coin_num = amounts, coin_weight = weights };
        // The fixed seed makes the hundred draws the same on each run, so a rare amount cannot be
        // missed by chance.
        var random = new Random(1);

        Assert.Equal(possible, Enumerable.Range(0, 100).Select(_ => row.Draw(random).Count).Distinct().Order());
    }

    /// <summary>
    /// The range 10-13 gives 10, 11 and 12, while equal bounds such as 4-4 still pay 4.
    /// </summary>
    [Theory]
    [InlineData("10-13", new[] { 10, 11, 12 })]
    [InlineData("4-4", new[] { 4 })]
    public void A_shop_task_never_pays_its_upper_bound(string range, int[] possible)
    {
        var (row, random) = (new ShopAdConfig { award_count = range }, new Random(1));

        Assert.Equal(possible, Enumerable.Range(0, 100).Select(_ => row.DrawAmount(random)).Distinct().Order());
    }

    [Theory]
    [InlineData("freetask_config")]
    [InlineData("freetask_config_debug")]
    public void Every_level_has_one_row_for_each_slot_which_pays_what_the_slot_pictures(string table)
    {
        using var game = HeadlessGame.StartEmpty();
        var rows = AssetBundleMgr.LoadTable<FreeTaskConfig>(ABPathConst.AB_CONFIG, table).freecoin_configs;

        // Comparing the grades as a sequence catches a gap, an overlap between level ranges and a
        // wrong row order alike.
        Assert.All(Enumerable.Range(0, 200), level =>
            Assert.Equal([0, 1, 2, 3, 4], rows.Where(row => row.Suits(level)).Select(row => row.coin_grade)));
        Assert.All(rows.SelectMany(row => Enumerable.Range(0, 50).Select(_ => row.Draw(Rng.Gameplay))), slot =>
        {
            Assert.Equal(slot.Id == 2 ? PropIds.Gems : PropIds.Coins, slot.PropId);
            // Slot 0 has to cover the cheapest entry fee by itself; the others need only pay
            // something.
            Assert.True(slot.Count >= (slot.Id == 0 ? CheapestEntryFee : 1));
        });
    }

    [Fact]
    public void A_whole_set_pays_each_reward_once_and_renews_after_its_cool_down()
    {
        using var game = LobbySteps.StartInLobby();
        // Taken before the first tap, since collecting changes the balances that the sum starts
        // from.
        var expected = BalancesWith([Tasks.GetFreeCoinAwardInfo(), .. Tasks.GetFreeAdCoinAwardInfos().Values]);

        game.Tap("ButtonFreeCoin");
        game.Tap("ButtonCollect");
        game.Seconds(4f);
        Assert.Null(game.Ads.Card);
        game.Tap("ButtonCollect");
        game.LeaveRewardedAd();
        // The free reward is gone, but leaving the ad early has used up none of the four that need
        // one.
        Assert.Equal(4, Tasks.GetCanCollectCount());
        game.Tap("wincontent/close");
        game.Tap("ButtonFreeCoin");
        game.WatchRewardedAd();
        game.Seconds(6.5f);
        while (Tasks.GetCanCollectCount() > 0)
        {
            game.CollectAdCoins();
        }

        Assert.Equal(expected, Balances);
        Assert.False(game.Shows("COLLECT") || game.ShowsNode("ButtonFreeCoin/RedPoint"));

        // One hour is enough for the set to renew, which brings back the button text and the red
        // point.
        game.MoveCalendar(TimeSpan.FromHours(1));
        game.WaitUntil(() => game.Shows("COLLECT") && game.ShowsNode("ButtonFreeCoin/RedPoint") && !game.ShowsNode("ImageRewarded"));
    }

    /// <summary>
    /// Closes the game once almost at once and once about sixty frames into the congratulations, so
    /// payment may neither wait for them nor repeat after the restart.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(60)]
    public void A_reward_is_paid_once_if_the_game_is_closed_during_its_congratulations(int frames)
    {
        using var game = LobbySteps.StartInLobby();
        var expected = BalancesWith([Tasks.GetFreeCoinAwardInfo()]);

        game.Tap("ButtonFreeCoin");
        game.Frames(frames);
        game.Restart();
        game.WaitForLobby();

        Assert.Equal((expected, 4), (Balances, Tasks.GetCanCollectCount()));
    }

    [Fact]
    public void Closing_the_game_just_after_an_ad_for_free_coins_pays_them_at_the_next_start()
    {
        using var game = LobbySteps.StartInLobby();
        game.Tap("ButtonFreeCoin");
        game.Seconds(6.5f);
        // Read after the free reward has been paid, so the only gain still expected is that of ad
        // slot 1.
        var expected = BalancesWith([Tasks.GetFreeAdCoinAwardInfos()[1]]);
        game.Tap("ButtonCollect");
        var ad = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
        game.WaitUntil(() => ad.IsEarned);

        game.Tap("AdCollect");
        game.Frames(2);
        game.Restart();
        game.WaitForLobby();

        // Three remain because both the free reward and the one earned by the ad are used up.
        Assert.Equal((expected, 3), (Balances, Tasks.GetCanCollectCount()));
    }

    [Fact]
    public void A_set_that_renews_before_the_collect_animation_leaves_the_pop_up_usable()
    {
        using var game = LobbySteps.StartInLobby();
        game.Tap("ButtonFreeCoin");
        game.WaitFor<CongratulationsBehaviour>();
        // Moves past the cool-down while the congratulations are still open, so the set changes
        // underneath them.
        game.MoveCalendar(TimeSpan.FromHours(2));

        game.Tap("ButtonCollect");

        game.WaitFor<CongratulationsBehaviour>();
        Assert.Equal(4, Tasks.GetCanCollectCount());
    }

    [Fact]
    public void The_pop_up_opens_by_itself_at_each_start_until_the_button_has_been_used_that_day()
    {
        using var game = LobbySteps.StartInLobby();
        // On the new day the pop-up is closed without a tap on the button first, which works only
        // if it opened by itself.
        game.Restart(away: TimeSpan.FromDays(1));
        game.Tap("wincontent/close");
        game.Tap("ButtonFreeCoin");

        game.Restart();
        game.WaitForLobby();
        // Gives the pop-up time to appear, as checking straight after the lobby loads could pass
        // too early.
        game.Seconds(2f);

        Assert.Null(Scene.TryGet<FreeCoinsPopup>());
    }

    private static (long Coins, long Gems) BalancesWith(FreeCoinAwardInfo[] slots)
    {
        // A lookup returns an empty sequence for a missing key, so slots without gems add 0
        // instead of throwing.
        var amounts = slots.ToLookup(slot => slot.PropId, slot => slot.Count);
        return (Balances.Coins + amounts[PropIds.Coins].Sum(), Balances.Gems + amounts[PropIds.Gems].Sum());
    }
}
