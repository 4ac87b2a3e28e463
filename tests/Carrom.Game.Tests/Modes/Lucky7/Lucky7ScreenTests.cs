/*
 * Plays the dice game through its real screen: tests tap buttons, let virtual time pass and
 * compare the wallet, the dice and the result list. Most start with AtTable, which fixes the
 * balance before the table opens. A roll takes its stake first, then shows a verdict, and pays a
 * win by the time the table is back, so the moment at which the wallet is read decides the
 * expected sum.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Messages.Business;
using static Carrom.Game.Modes.Lucky7Mgr.BetRangeEnum;

namespace Carrom.Game.Tests.Modes;

public sealed class Lucky7ScreenTests
{
    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    private static long Rolls => Lucky7Mgr.GetInstance().History.Bout;

    [Fact]
    public void Rolls_pay_what_the_dice_show_and_the_last_seven_are_listed()
    {
        using var game = AtTable(1_000_000);
        // No range is chosen yet, so this tap must not start a roll.
        game.RollLucky7();
        game.Seconds(0.5f);
        Assert.Equal(0, Rolls);

        // A balance of 1,000,000 opens with a bet of 100,000; this tap makes it 200,000 for all
        // the rounds below.
        game.Tap("DoubleButton");
        var results = new List<(int Sum, bool Won)>();
        foreach (var range in new[] { TwoToSix, Seven, EightToTwelve, Seven, TwoToSix, EightToTwelve, TwoToSix, Seven })
        {
            Wallet.CoinNum = 1_000_000;
            game.PickRange(range);
            // The second tap must not start or charge another roll; the 800,000 checked below
            // allows for one stake.
            game.TapAt(game.Reach("GameEntrance/Button"), times: 2);
            bool won = game.WaitForLucky7Verdict();
            int sum = Dice().Sum();
            Assert.Equal(range == (sum < 7 ? TwoToSix : sum == 7 ? Seven : EightToTwelve), won);
            // At the verdict the stake is gone but a win is not yet credited. Once the table
            // returns, Seven pays five stakes (1,800,000 in all) and an outer range two
            // (1,200,000).
            Assert.Equal(800_000, Wallet.CoinNum);
            game.WaitForLucky7Table();
            Assert.Equal(800_000 + (won ? 200_000 * (range == Seven ? 5 : 2) : 0), Wallet.CoinNum);
            // Newest first, the order in which the screen lists its records.
            results.Insert(0, (sum, won));
        }

        Assert.Equal(8, Rolls);
        // Both a win and a loss must have occurred, or one side of the payout check would have
        // gone untried.
        Assert.Equal(2, results.DistinctBy(result => result.Won).Count());
        // Eight rolls were made, so the oldest must have dropped off the list.
        Assert.Equal(results.Take(7).Select(result => $"{result.Sum}"), Records());
    }

    [Fact]
    public void Every_face_comes_up_however_the_die_is_turned_in_place()
    {
        using var game = AtTable(100_000);
        // Twenty rounds through the six faces, so each die is set again and again from the
        // position the previous change left it in.
        foreach (int face in Enumerable.Range(0, 120).Select(i => (i % 6) + 1))
        {
            Scene.Get<Lucky7Game>().ChangeDice([face, 7 - face]);
            Assert.Equal([face, 7 - face], Dice());
        }
    }

    /// <summary>
    /// The delays leave the table at different moments of the roll, by the back key or by a
    /// restart. The bet is 20,000 and the win 40,000, so 100,000 becomes 120,000; an unpaid win
    /// would leave 80,000 and a double one 160,000.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(2f, true)]
    [InlineData(6f, false)]
    [InlineData(6f, true)]
    public void A_win_is_paid_once_whenever_the_player_leaves(float afterSeconds, bool quits)
    {
        using var game = AtTable(100_000);

        // A newcomer cannot miss an outer range.
        game.PickRange(TwoToSix);
        game.RollLucky7();
        game.Seconds(afterSeconds);
        if (quits)
        {
            game.Restart();
        }
        else
        {
            game.Escape();
        }

        game.WaitForLobby();
        Assert.Equal(120_000, Wallet.CoinNum);
    }

    /// <summary>
    /// The opening bet is 20,000 in each case. With 150,000 coins it stops at five times that,
    /// shown as 1L (100,000); with 90,000 it stops at 80,000, the last multiple the coins cover.
    /// 39,999 cannot cover even 40,000, so the bet stays and the tap is answered with a message.
    /// </summary>
    [Theory]
    [InlineData(150_000, 4, "1L", false)]
    [InlineData(90_000, 3, "80,000", false)]
    [InlineData(39_999, 1, "20,000", true)]
    public void The_bet_rises_to_five_times_or_as_far_as_the_coins_go(long coins, int taps, string bet, bool isRefused)
    {
        using var game = AtTable(coins);
        for (int i = 0; i < taps; i++)
        {
            game.Tap("DoubleButton");
        }

        Assert.Equal(bet, Scene.Get<Lucky7Behaviour>().Node.Find<Label>("Canvas/BetCoins/Text").Text);
        // The button disappears once the bet has climbed to its limit, but stays when the bet
        // could not be raised at all.
        Assert.Equal(isRefused, game.ShowsNode("DoubleButton"));
        Assert.Equal(isRefused, game.Shows("The bet has reached the upper limit."));
    }

    [Fact]
    public void Gems_make_up_a_missing_stake_and_the_roll_follows()
    {
        using var game = AtTable(10_000);
        Wallet.GemNum = 5;
        game.PickRange(Seven);
        game.RollLucky7();
        game.Tap("buttonOK");
        game.WaitForLucky7Verdict();
        // One gem supplies the missing 10,000 and the whole 20,000 is staked. The check comes at
        // the verdict, before a win could add coins.
        Assert.Equal((0, 4, 1), (Wallet.CoinNum, Wallet.GemNum, Rolls));
    }

    [Fact]
    public void A_free_roll_takes_no_stake_and_comes_back_after_its_countdown()
    {
        using var game = AtTable(0);
        game.Tap("FreeButton");
        game.WatchRewardedAd();
        game.WaitForText("09:59");
        bool won = game.WaitForLucky7Verdict();
        game.WaitForLucky7Table();
        // The free roll picks 2 to 6 by itself and pays 40,000 on a win, as a paid bet of 20,000
        // would.
        Assert.Equal((TwoToSix, won ? 40_000 : 0), (Scene.Get<Lucky7Behaviour>().SelectedRang, Wallet.CoinNum));
        Assert.False(game.ShowsNode("FreeButton"));

        // Moves past the ten-minute countdown, after which the free bet must be offered again
        // without reopening the table.
        game.MoveCalendar(TimeSpan.FromMinutes(10));
        game.WaitForText("Bet 1L", timeoutSeconds: 1.5f);
    }

    [Fact]
    public void An_ad_in_the_play_again_dialog_rolls_once_and_replaces_the_result()
    {
        using var game = AtTable(100_000);
        game.PickRange(TwoToSix);
        // The answer is fed in by hand, so that the loss (12 against 2 to 6) and the offer to
        // retry do not depend on chance.
        Lucky7Mgr.GetInstance().NetworkLucky7RollResponse(new LuckySevenResultResp { Points = { 6, 6 }, Retry = true });
        game.WaitFor<Lucky7PlayAgainDialog>();
        game.Tap("ReRoll");
        game.WatchRewardedAd();
        game.WaitForLucky7Table();
        Assert.Equal(2, Rolls);
        // Two rolls are counted but one sum is listed: the new result takes the place of the 12.
        Assert.Equal([$"{Dice().Sum()}"], Records());
    }

    [Fact]
    public void The_guide_leads_the_first_roll_and_returns_only_for_the_help_button()
    {
        using var game = LobbySteps.StartInLobby();
        var screen = game.OpenLucky7(skipsGuide: false);
        game.WaitUntil(() => screen.IsGuide, timeoutSeconds: 1f);
        // While the guide runs, the roll button cannot be reached until a range has been picked.
        Assert.Throws<DriverException>(game.RollLucky7);
        game.PickRange(Seven);
        game.RollLucky7();
        game.WaitForLucky7Table();
        game.Tap("ButtonBack");
        game.WaitForLobby();

        screen = game.OpenLucky7(skipsGuide: false);
        // The guide came up within a second the first time, so the same span is enough to show
        // that it stays away.
        game.Seconds(1f);
        Assert.False(screen.IsGuide);
        game.Tap("Canvas/Help");
        Assert.True(game.ShowsNode("Lucky7BetItem1/Thumb/Pointer/Hand"));
    }

    [Fact]
    public void The_lobby_invites_after_the_splash_every_three_days_while_a_free_roll_waits()
    {
        using var game = LobbySteps.StartInLobby();
        // Puts the last invitation far in the past, so that one is due at this entry. Showing it
        // starts the three days anew: 71 hours are too few, 72 are enough.
        GlobalInfo.Instance.Lucky7PopupLastTimestamp = 0;
        game.EnterLobby(new ToMainScene { frowWhere = ToMainScene.FrowWhere.SplashScene });
        game.Tap("wincontent/ButtonPlay");
        game.WaitForScene(SceneName.LUCKY7_SCENE);

        game.MoveCalendar(TimeSpan.FromHours(71));
        Assert.False(Lucky7Tip.CanPop());
        game.MoveCalendar(TimeSpan.FromHours(1));
        Assert.True(Lucky7Tip.CanPop());
        // Uses up the free roll; without one, no invitation is made even though the three days are
        // over.
        Lucky7Mgr.GetInstance().RequestRoll(Lucky7Mgr.RollTypeEnum.Ad, Seven, Lucky7Mgr.MinBet, 1);
        Assert.False(Lucky7Tip.CanPop());
    }

    /// <summary>
    /// The coins are set before the table opens because the opening bet follows from the balance.
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static HeadlessGame AtTable(long coins)
    {
        var game = LobbySteps.StartInLobby();
        Wallet.CoinNum = coins;
        game.OpenLucky7();
        return game;
    }

    /// <summary>
    /// Reads the faces from the die bodies in the scene, so the checks cover what the player sees
    /// and not just the decided result.
    /// </summary>
    private static IEnumerable<int> Dice() => Scene.Root.AllInChildren<DieBody>().Select(die => die.TopFace);

    /// <summary>
    /// Rows without a result yet have an empty label and are skipped.
    /// </summary>
    private static IEnumerable<string> Records() =>
        Scene.Root.AllInChildren<Lucky7RecordItem>().Select(item => item.Node.Find<Label>("Text").Text).Where(text => text != "");

    [Theory]
    [InlineData(DeviceLanguage.English, "2 to 6", "8 to 12", "Bet 1L")]
    [InlineData(DeviceLanguage.Hindi, "2 से 6", "8 से 12", "1L का दाँव")]
    public void The_table_speaks_the_players_language(DeviceLanguage language, string low, string high, string freeBet)
    {
        using var game = LobbySteps.StartInLobby(new() { Language = language, OnlyRewardedAds = true });

        game.OpenLucky7();

        Assert.Equal((true, true, true), (game.Shows(low), game.Shows(high), game.Shows(freeBet)));
    }
}
