/*
 * Drives the local, computer and online setup panels by tapping their nodes and checks which game,
 * if any, comes out. The outcome is read from what AtHome provides: Starts lists the started
 * games, Coins is the balance and Profile the stored progress. Seats packs the layout of the
 * started game into four letters and fails unless exactly one game was started, so comparing it
 * also rules out a second start. Kill and Restart break a test into two runs, to show what
 * outlasts the first.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class SetupTests : AtHome
{
    /// <summary>The seats of the one game that was started: P a person, C the computer, - nobody.</summary>
    private string Seats =>
        string.Concat(Assert.Single(Starts).SelectPlayerList.Select(seat => !seat.IsJoined ? '-' : seat.IsComputer ? 'C' : 'P'));

    /// <summary>
    /// A tap takes a seat from person to empty to computer and back to person, but skips empty when
    /// fewer than two seats would remain. From P-P-, one tap on btn_c therefore gives C and a
    /// second gives P again, while btn_d goes from empty to C: P-PC. In the last row the choice of
    /// three seats outlasts closing the panel, and the single-seat taps do not.
    /// </summary>
    [Theory]
    [InlineData("", "P-P-")]
    [InlineData("btn_4 btn_b btn_2", "P-P-")]
    [InlineData("btn_c", "P-C-")]
    [InlineData("btn_c btn_c btn_d", "P-PC")]
    [InlineData("btn_4 btn_a btn_b btn_b", "-CPP")]
    [InlineData("btn_3 btn_b btn_d btn_close btn_local", "PPP-")]
    public void Local_seats_cycle_and_never_fall_below_two(string taps, string seats)
    {
        // With an ad at hand btn_start would first open the token-out card; without one the game
        // starts directly and ShowAdsTokenOut stays false.
        RunOutOfAds();
        Game.TapLudo(["btn_local", .. taps.Split(' ', StringSplitOptions.RemoveEmptyEntries), "btn_start"]);
        Game.Seconds(1);
        Assert.Equal((seats, GameMode.Local, false, 100_000), (Seats, Starts[0].GameMode, Starts[0].ShowAdsTokenOut, Coins));
    }

    [Fact]
    public void A_local_game_needs_a_person_and_a_watched_ad_brings_a_token_out()
    {
        // Both seats turn from person to computer, since neither may become empty. The card's
        // close button is given with its panel's path because the setup panel has a btn_close too.
        // Declining the card would otherwise start the game, so the empty Starts comes from the
        // missing person.
        Game.TapLudo("btn_local", "btn_a", "btn_c", "btn_start", $"{UIName.GAME_ONE_TOKEN_OUT_VIEW}/content/btn_close");
        Game.Seconds(1);
        Assert.Empty(Starts);

        // This tap turns seat 0 from computer back to person, which gives P-C- and lets the start
        // through.
        Game.TapLudo("btn_a", "btn_start", "btn_ok");
        Game.WatchRewardedAd();
        Game.WaitForLudoBoard();
        Assert.Equal(("P-C-", true), (Seats, Starts[0].ShowAdsTokenOut));
    }

    // A kill with the card still open, after the ad said that it was watched, leaves the head start to the next local game.
    [Fact]
    public void A_token_out_that_an_ad_paid_for_is_kept_from_the_moment_the_ad_was_watched_until_a_game_starts_with_it()
    {
        Game.TapLudo("btn_local", "btn_start", "btn_ok");
        var card = (Platform.RewardedAdCard)Game.WaitForAd(Platform.AdKind.Rewarded);
        Game.WaitUntil(() => card.IsEarned);

        Kill();
        Game.TapLudo("btn_local", "btn_start");
        Game.WaitForLudoBoard();
        Assert.Equal((null, true), (Game.Ads.Card, Assert.Single(Starts).ShowAdsTokenOut));

        // Used once: the next game asks for an ad again.
        Restart();
        Game.TapLudo("btn_local", "btn_start");
        Assert.True(IsOpen(UIName.GAME_ONE_TOKEN_OUT_VIEW));
    }

    [Theory]
    [InlineData("btn_computer", 100_000, "", "P-C-", "ygrb", 10_000)]
    [InlineData("btn_computer", 49_999, "btn_4 btn_change btn_left", "PCCC", "bygr", 5_000)]
    [InlineData("btn_online", 200_000, "btn_4 btn_2 btn_right", "P-C-", "ygrb", 50_000)]
    [InlineData("btn_online", 90_000_000, "btn_change btn_change btn_right btn_close btn_online", "P-C-", "rbyg", 5_000_000)]
    public void A_stake_game_starts_as_it_was_set_up_and_takes_its_stake(
        string mode, long coins, string taps, string seats, string colours, int stake)
    {
        Coins = coins;
        // Starting from 1 makes both outcomes visible: a computer game fills the count up to 6, an
        // online game leaves it alone.
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.MagicDiceLeft, 1);
        Game.TapLudo([mode, .. taps.Split(' ', StringSplitOptions.RemoveEmptyEntries), "btn_start"]);
        Game.WaitForLudoBoard();

        var start = Starts[0];
        // An online game also runs in GameMode.Computer; what tells it apart here is the guest
        // name and the untouched dice count.
        Assert.Equal((seats, GameMode.Computer, stake, coins - stake), (Seats, start.GameMode, start.Coin, Coins));
        // Each tap on btn_change moves the last colour to the front: ygrb becomes bygr, then rbyg.
        // The last row shows that this order survives closing and reopening the panel.
        Assert.Equal(colours, string.Concat(start.SelectPlayerList.Select(seat => seat.Color)));
        Assert.Matches(mode == "btn_online" ? @"^Guest\d{4}$" : "^Computer2$", start.SelectPlayerList[2].PlayerName);
        Assert.Equal(mode == "btn_online" ? 1 : 6, SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.MagicDiceLeft));
    }

    [Theory]
    [InlineData("btn_computer", "btn_ok2", "btn_start", 1, 20_000)]
    [InlineData("btn_online", "btn_ok2", "btn_start", 1, 20_000)]
    [InlineData("btn_computer", "btn_ok", "btn_right", 1, 45_000)]
    [InlineData("btn_computer", "btn_ok2", "btn_close", 0, 25_000)]
    [InlineData("btn_online", "btn_ok2", "btn_close", 0, 25_000)]
    public void A_start_waits_alone_for_the_bankrupt_coins_and_is_dropped_by_closing(
        string mode, string collect, string whileFlying, int starts, long coins)
    {
        Coins = 0;
        Game.TapLudo(mode, "btn_start", collect);
        if (collect == "btn_ok")
        {
            Game.WatchRewardedAd();
        }

        // The coins are still on their way here, so the balance stays 0 although the offer has
        // closed. A second btn_start must not start a second game. After btn_ok2 the 25,000 coins
        // arrive and the waiting start takes 5,000, which leaves 20,000; closing the setup keeps
        // all 25,000.
        Game.TapLudo(whileFlying);
        Assert.Equal((0, false), (Coins, IsOpen(UIName.GAME_BANKRUPT_COINS)));
        Game.Seconds(3);
        Assert.Equal((starts, coins), (Starts.Count, Coins));
    }

    [Theory]
    [InlineData("btn_computer", false)]
    [InlineData("btn_online", true)]
    public void Only_the_online_setup_offers_the_bankrupt_coins_twice(string mode, bool offersAgain)
    {
        Coins = 0;
        // Declining with btn_close does not use the offer up, as the next start brings it back in
        // both modes. The raised stake is more than the 25,000 collected, so the last start fails
        // and shows where the modes differ.
        Game.TapLudo(mode, "btn_right", "btn_right", "btn_right", "btn_start", "btn_close", "btn_start", "btn_ok2");
        Game.Seconds(3);
        Game.TapLudo("btn_start");
        Game.Seconds(0.3f);

        Assert.Equal((0, 25_000, offersAgain), (Starts.Count, Coins, IsOpen(UIName.GAME_BANKRUPT_COINS)));
        Assert.Equal(!offersAgain, Game.Shows(I18N.Text("your_coin_not_enough")));
    }

    [Fact]
    public void A_setup_hides_on_closing_whatever_its_animation_is_doing()
    {
        Game.TapLudo("btn_online");
        var panel = Scene.Get<PanelOnlineView>();
        panel.Node.Find<Animator>("content").Play("gamestartclose");
        bool hasClosed = false;
        // Nothing advances the clock between this call and the assertion, so the panel has to hide
        // and call back at once, even with the closing animation already playing.
        panel.CloseDialog(() => hasClosed = true).Forget();
        E_WATCH_ADS_SUC.Post();
        Assert.Equal((true, false), (hasClosed, panel.Node.Active));

        Game.TapLudo("btn_online");
        // Seats accepts one start only, so this also proves that the same event started nothing
        // when it reached the closed panel. A start by this event takes no stake: the coins stay
        // at 100,000.
        E_WATCH_ADS_SUC.Post();
        Game.WaitForLudoBoard();
        Assert.Equal(("P-C-", 100_000), (Seats, Coins));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_level_can_be_chosen_after_enough_wins_at_the_one_below(int wins, int level)
    {
        Profile.Data.MachineLevelFinishedData[0] = wins;
        Game.TapLudo("btn_computer", "btn_level", "btnLeft", "btnRight");
        Assert.Equal((true, level == 0), (Game.Shows("175"), Game.Shows(I18N.Text("win_level", "1/2"))));
        Game.Seconds(0.6f);
        // With one win of the two needed, this tap leaves the chooser open at the locked level,
        // and the branch below goes back to level 0. With two wins it closes with level 1 chosen.
        Game.TapAt(HeadlessGame.PointOf(Scene.Get<PanelChooseMachineView>().Node.Find("content/btn_ok")));
        if (IsOpen(UIName.GAME_CHOOSE_MACHINE_LEVEL))
        {
            Game.TapLudo("btnLeft", "btn_ok");
        }

        Game.TapLudo("btn_start");
        Game.WaitForLudoBoard();
        Assert.Equal((level, level), (Starts[0].ChooseMachineLevel, Starts[0].SelectPlayerList[2].MachineLevel));
    }

    [Fact]
    public void Special_rules_are_shown_again_and_reach_the_next_game()
    {
        Game.TapLudo("btn_local", "btnRule", "rule1TogglerOne", "Toggle2", "rule3Toggle", "rule4Toggle", "btnClose");
        Restart();
        Game.TapLudo("btn_computer", "btnRule");
        var chosen = Scene.Get<PanelSpecialGameRule>().Node.AllInChildren<Toggle>().Where(toggle => toggle is { IsOn: true, IsLive: true });
        Assert.Equal(["rule1TogglerOne", "Toggle2"], chosen.Select(toggle => toggle.Node.Name));

        Game.TapLudo("btnClose", "btn_close");
        // The rules were chosen in the local setup and read back in the computer setup, so both
        // share one stored choice. Starting a game is what must carry it into Define.
        Game.StartLudoLocalGame();
        Assert.Equal((1, 2, false, true), (Define.FLY_DICE_NUM, Define.CHESSMAN_COUNT, Define.HAS_SAFE_AREA, Define.HAS_REAL_DICE));
    }
}
