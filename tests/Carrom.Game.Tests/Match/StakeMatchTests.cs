/*
 * Plays matches for coins against the robot and follows the money, the rewards and the way back to
 * the lobby. Most tests start in a headless lobby, enter a room, which takes the fee, and then
 * play, give up or post the result event themselves. Balances are read from the shared wallet only
 * after the step that settles them has been waited for. The order of those waits is part of what
 * is tested, since the fee, the prize and the rewards arrive at different moments.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Progression;
using Carrom.Game.Tests.Lobby;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Match;

public sealed class StakeMatchTests
{
    /// <summary>
    /// Coins in the wallet when a lobby test starts.
    /// </summary>
    private const long Gift = 100_000;
    /// <summary>
    /// Fee and prize of the default room: a boot of 10,000 plus 10% makes the fee, and twice the
    /// boot makes the prize.
    /// </summary>
    private const long Fee = 11_000;
    private const long Prize = 20_000;

    [Fact]
    public void A_win_pays_when_the_coins_land_and_a_rematch_that_is_given_up_costs_its_fee()
    {
        using var game = LobbySteps.StartInLobby(new GameOptions());
        game.StartStakeMatch();
        Assert.Equal(Gift - Fee, Wallet.CoinNum);

        Assert.Equal(Winner.Me, game.PlayRobotMatch());
        game.WaitForText("You Win!");
        // The win is already announced here but not yet paid; the prize is booked on the way to
        // the stake result.
        Assert.Equal(Gift - Fee, Wallet.CoinNum);
        game.WaitForStakeResult();
        Assert.Equal(Gift - Fee + Prize, Wallet.CoinNum);
        Assert.True(game.ShowsNode("StrikerExp"));

        // Tapped twice to show that a double tap starts one rematch: the final balance holds two
        // fees in total, one for each match.
        game.Tap("ImageRematch", times: 2);
        game.WaitForStriker();
        game.GiveUpMatch();
        game.WaitForStakeResult();
        Assert.True(game.Shows("You Lose"));
        Assert.False(game.ShowsNode("StrikerExp"));

        game.Tap("ButtonBack");
        game.WaitForLobby();
        // The restart makes the totals come from saved data: 100,000 - 22,000 + 20,000 = 98,000
        // coins, two matches and one win.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal((Gift - 2 * Fee + Prize, 2, 1), (Wallet.CoinNum, Wallet.TotalBout, Wallet.WinBout));
    }

    [Fact]
    public void A_won_match_shows_what_it_earned_in_missions_the_pass_and_the_striker()
    {
        using var game = LobbySteps.StartInLobby();
        var missions = MissionTreeMgr.GetInstance();
        var room = game.StartStakeMatch();
        // Recording has to begin before the match ends, or the event would be missed and the wait
        // below would not finish.
        var heard = LobbyRig.Record(E_ON_MISSION_TREE_EXP_ADD_COMPLETED);

        Assert.Equal(Winner.Me, game.PlayStakeMatch());
        game.WaitUntil(() => heard.Count > 0);

        // Experience is stored as a level plus a remainder, so the total is rebuilt from the cost
        // of the levels passed. It must equal the room's win experience, with nothing left to add.
        int earned = Enumerable.Range(1, missions.GetCurrentLevel()).Sum(missions.GetLevelExp) + missions.GetCurrentExp();
        Assert.Equal((room.GameExp.Win, false), (earned, missions.NeedAddExp()));
        Assert.Equal([E_ON_MISSION_TREE_EXP_ADD_COMPLETED], heard);
        Assert.True(game.ShowsNode("ButtonBack"));
        Assert.True(game.ShowsNode("TaskTree_Progres"));
        Assert.True(game.ShowsNode("GetPassKeys"));
        Assert.True(game.ShowsNode("StrikerExp"));
        Assert.False(PassDataMgr.GetInstance().ExistsLastAddExp());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_tester_of_a_privileged_build_sees_the_label_on_the_opponents_seat(bool isPrivileged, bool isTold)
    {
        using var game = HeadlessGame.StartEmpty(new GameOptions { OnlyRewardedAds = true }.PastTutorial());
        // The switches and the user are set before the first scene is loaded, so the match is
        // built with them. The user is the same in both rows; only the build switch differs.
        DeployOption.Switches.Value = new BuildSwitches { PrivilegedActive = isPrivileged };
        GlobalInfo.Instance.myUserInfo = new(900_001, "Tester", "", "");
        Scene.Load(SceneName.SPLASH);
        game.StartStakeMatch();
        game.Seconds(3);

        // The seat never marks itself as the robot's, so the label reads as for a person.
        Assert.Equal(isTold, game.ShowsNode("Privileged"));
        Assert.Equal(isTold, game.Shows("Human"));
    }

    [Fact]
    public void A_loss_with_an_extra_turn_costs_the_fee_and_nothing_more()
    {
        using var game = LobbySteps.StartInLobby();
        Wallet.CoinNum = 3_000_000;
        var room = game.StartStakeMatch(room: 7);
        game.WasteMyTurn();
        game.TakeExtraTurnOffer();
        game.TapText("Get");
        Assert.True(game.WaitForStriker().IsMyTurn);

        Assert.Equal(Winner.Opponent, game.PlayStakeMatch(toWin: false));

        // Balances pairs coins with gems; the gems stay at 10, so the extra turn was not paid for
        // with either.
        Assert.Equal((3_000_000 - room.EntryFee, 10), Balances);
    }

    [Fact]
    public void The_prize_that_is_paid_includes_a_multiplier_and_is_paid_once()
    {
        using var game = LobbySteps.StartInLobby();
        game.StartStakeMatch();
        Scene.Get<OnlinePrize>().MuliplyPrize(33);
        game.Seconds(2);

        // The result is posted directly instead of playing to the end. The prize of 20,000 raised
        // by 33% is 26,600, and closing the settlement spin afterwards must not pay it again.
        E_ON_GAME_ONLINE_RESULT.Post(Winner.Me, Prize, 0);
        game.WaitForStakeResult();
        E_NOTIFY_SETTLEMENT_SPIN_CLOSED.Post();
        game.Seconds(4);

        Assert.Equal(Gift - Fee + 26_600, Wallet.CoinNum);
    }

    /// <summary>
    /// In the second row one gem buys 10,000 coins: 10,999 + 10,000 - 11,000 leaves 9,999. The last
    /// row has neither enough coins nor a gem, so the shortage dialog opens and the balance is
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(Fee, 0, true, 0)]
    [InlineData(Fee - 1, 1, true, 9_999)]
    [InlineData(Fee - 1, 0, false, Fee - 1)]
    public void A_rematch_needs_the_fee_in_coins_or_through_gems(long coins, long gems, bool starts, long coinsAfter)
    {
        using var game = LobbySteps.StartInLobby();
        game.StartStakeMatch();
        game.GiveUpMatch();
        game.WaitForStakeResult();
        (Wallet.CoinNum, Wallet.GemNum) = (coins, gems);

        game.Tap("ImageRematch");
        if (gems > 0)
            game.Tap("buttonOK");
        game.Seconds(8);

        Assert.Equal((starts, !starts), (Scene.TryGet<RobotPlayBoard>() is not null, Scene.TryGet<NotEnoughCoin>() is not null));
        Assert.Equal((coinsAfter, 0), Balances);
    }

    [Fact]
    public void Gems_exchanged_during_the_search_or_the_match_start_no_second_match()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterStakeRoom();
        // Outside a rematch this event must not start anything. It is posted once while the search
        // runs and once during the match, and one fee and one counted match must remain.
        E_NETWORK_LOBBY_GEM_EXCHANGE_COINS.Post(GemExchangeCoins.SceneEnum.Default);
        game.WaitForStriker();
        E_NETWORK_LOBBY_GEM_EXCHANGE_COINS.Post(GemExchangeCoins.SceneEnum.Default);
        game.Seconds(3);

        Assert.Equal((Gift - Fee, 1), (Wallet.CoinNum, Wallet.TotalBout));
        Assert.Null(Scene.TryGet<OnlineMatch>());
    }

    [Fact]
    public void The_back_key_waits_for_the_search_and_for_the_prize_and_works_afterwards()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterStakeRoom();
        game.Frames(2);
        // Ignored while the search runs: the match still starts. During play the same key opens
        // the leave dialog, and a second press closes it.
        game.Escape();
        game.WaitForStriker();
        game.Escape();
        game.WaitFor<LeaveConfirm>();
        game.Escape();
        game.WaitUntil(() => Scene.TryGet<LeaveConfirm>() is null);

        game.GiveUpMatch();
        game.WaitForText("You Lose");
        // Pressed between the announcement and the result, where it must have no effect; the
        // result still appears, and only the next press leaves.
        game.Escape();
        game.WaitForStakeResult();
        game.Escape();

        game.WaitForLobby();
    }

    [Fact]
    public void Without_a_room_the_scene_returns_to_the_lobby_and_takes_nothing()
    {
        using var game = LobbySteps.StartInLobby();
        ToScene.ToOnlineScene();
        game.Seconds(2);

        Assert.Equal((SceneName.Main, Gift), (Scene.Name, Wallet.CoinNum));
    }

    /// <summary>
    /// The arguments are the attributes before and after. Names that grew are joined by a comma and
    /// followed by one "Up!"; without growth the text is null, not empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(5, 5, 0, "Force,Aim Up!")]
    [InlineData(0, 0, 5, "Turn Up!")]
    public void The_result_names_the_attributes_that_grew(int force, int aim, int turn, string? text) =>
        Assert.Equal(text, MatchRewards.DescribeGrowth(new(), new() { Force = force, Aiming = aim, ExtraTurn = turn }));
}
