/*
 * Plays the rules of a turn on a table: moves, captures, further rolls, passes, ranking, idle
 * seats and seats that come and go. Start lays out the seats and places, and Roll or
 * E_GET_DICENUMBER feeds a chosen number to the seat whose turn it is. The results are read from
 * the battle data, the dice's record of rolls and the posted events. In places a bar parts the
 * seats, spaces part the tokens, and tokens left out stand at 0, still waiting to come out.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class RefereeTests : TableTest
{
    // Seat 1 starts on step 14 of seat 0, so its step n is seat 0's step n + 13.
    [Theory]
    [InlineData("", 3, 1, "0 0 0 0", "0 0 0 0", "1")]
    [InlineData("", 6, 1, "1 0 0 0", "0 0 0 0", "0")]
    [InlineData("5", 3, 1, "8 0 0 0", "0 0 0 0", "1")]
    [InlineData("5 5", 3, 1, "8 5 0 0", "0 0 0 0", "1")]
    [InlineData("15|5 5", 3, 1, "18 0 0 0", "0 0 0 0", "0")]
    [InlineData("15|4 4", 3, 1, "18 0 0 0", "4 4 0 0", "1")]
    [InlineData("20|9", 2, 1, "22 0 0 0", "9 0 0 0", "1")]
    [InlineData("20|9", 2, 0, "22 0 0 0", "0 0 0 0", "0")]
    [InlineData("12|1", 2, 0, "14 0 0 0", "1 0 0 0", "1")]
    [InlineData("54", 3, 1, "57 0 0 0", "0 0 0 0", "0")]
    [InlineData("54", 4, 1, "54 0 0 0", "0 0 0 0", "1")]
    [InlineData("54 57 57 57", 6, 1, "54 57 57 57", "0 0 0 0", "0")]
    public void A_roll_moves_captures_and_earns_another_by_the_rules(
        string places, int die, int safe, string own, string rival, string next)
    {
        // The setting must stand before Start. It decides the "20|9" rows: 20 + 2 and 9 + 13 meet
        // on step 22, where the rival is captured only without the safe area.
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasSafeArea, safe);
        Start("PP--", places);
        Roll(die);
        // With "54" a 3 goes home and earns a roll, while a 4 would pass 57, so nothing moves and
        // the turn ends. A 6 earns its roll even when no token can use it, as in "54 57 57 57".
        Assert.Equal((own, rival, next), (StepsOf("0"), StepsOf("1"), Data.ControllerId));
        Assert.True(JudgeSystem.AcceptsChosenDice);
    }

    [Fact]
    public void A_capture_with_the_start_number_earns_two_rolls_and_a_pass_forfeits_them()
    {
        Start("PP--", "12 57 57 57|5 5");
        var (kicks, kicked) = (Record<string>(E_CHESSMAN_KICK), Record<string>(E_CHESSMAN_BEKICKED));
        // 12 + 6 = 18 is the cell of both rivals on step 5, so one move captures two tokens.
        Roll(6);
        Assert.Equal(["chessman0_0"], kicks);
        Assert.Equal(["chessman1_0", "chessman1_1"], kicked);
        Assert.Equal(2, Data.GetKillNumber("0"));
        // Progress is the steps made by all four tokens over the steps there are: 18 and three
        // times 57, out of 228.
        Assert.Equal((18f + (3 * 57)) / (4 * 57), LudoTable.Head("0").Progress, 0.001f);

        Roll(6);
        // The second 6 leads from 18 to 24. The third in a row moves nothing and ends the turn,
        // and the rolls still earned go with it.
        Roll(6);
        Assert.Equal(("24 57 57 57", "1"), (StepsOf("0"), Data.ControllerId));
    }

    [Fact]
    public void After_two_start_numbers_the_die_shows_no_six()
    {
        Start("PP--", "1 57 57 57");
        Roll(6);
        Roll(6);
        // The die's number source is asked directly, which draws without rolling. In 200 draws
        // every allowed face is all but certain to appear, so a missing 6 means that it is shut
        // out.
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 200).Select(_ => LudoTable.Dice("0").OnGetDiceNumber!("0")).Distinct().Order());
    }

    [Fact]
    public void A_choice_waits_for_a_tap_and_tokens_share_a_cell_side_by_side()
    {
        Start("PP--", "2 5");
        Roll(3);
        // Only the tokens on 2 and 5 can use a 3; the two still waiting need a start number.
        Assert.Equal([true, true, false, false], LudoTable.Tokens("0").Select(token => token.AnswersTap));

        var tokens = LudoTable.Tokens("0");
        tokens[0].Tap();
        // The choice has been made, so this second one must be ignored; otherwise token 1 would
        // stand on 8.
        tokens[1].OnChessmanSelected!("0", 1);
        Game.Seconds(1);
        var cell = Define.GetGameViewPos(Data.GetChessmanViewPosition("0", 0));
        Assert.Equal("5 5 0 0", StepsOf("0"));
        Assert.Equal(
            [(-10f, 0.8f), (10f, 0.8f)], tokens.Take(2).Select(token => (token.Node.LocalPosition.X - cell.X, token.Node.Scale.X)));
    }

    [Theory]
    [InlineData("PP--", 1, "01")]
    [InlineData("PC-C", 1, "013")]
    [InlineData("P-CP", 0, "0")]
    public void A_finished_seat_ends_the_game_unless_a_person_can_play_on(string seats, int gameOvers, string ranking)
    {
        Start(seats, "56 57 57 57");
        Roll(1);
        // With P-CP the person on seat 3 can play on, so the table asks instead of ending. With
        // PC-C only computers are left, and they are ranked at once behind the winner.
        Assert.Equal((gameOvers, ranking, gameOvers == 0), (Table.GameOvers, string.Concat(Data.RankplayersId), Table.IsAskingToContinue));
        Assert.Equal((1, gameOvers), (SubGamePlayerPrefsHelper.GetInt("RollTimes"), SubGamePlayerPrefsHelper.GetInt("WinTime")));
        Assert.NotNull(BattleViews.GameCanvas!.TryFind("firework"));
    }

    [Fact]
    public void A_chosen_number_counts_only_while_a_person_awaits_a_roll()
    {
        Start("PC--");
        E_GET_DICENUMBER.Post(2);
        // The 2 is still being rolled, so the 6 comes too early and is dropped. The later 6 falls
        // in the computer's turn and is dropped too.
        E_GET_DICENUMBER.Post(6);
        Game.WaitUntil(() => Data.ControllerId == "1");
        E_GET_DICENUMBER.Post(6);
        Assert.Equal([2], LudoTable.Dice("0").Rolls);
        Assert.Empty(LudoTable.Dice("1").Rolls);
    }

    [Theory]
    [InlineData("PP--", "", 0.8f)]
    [InlineData("PP--", "5", 0.45f)]
    [InlineData("CP--", "", 0.1f)]
    public void Nothing_of_a_left_battle_reaches_the_next_one(string seats, string places, float leftAfterSeconds)
    {
        Start(seats, places);
        E_GET_DICENUMBER.Post(3);
        // The moments differ so that the battle is left at different stages: after a roll that
        // moves nothing, after one that moves a token, and early in a computer's turn.
        Game.Seconds(leftAfterSeconds);
        Clock.TimeScale = 1f;
        Start("PP--");
        Game.Seconds(3);
        // Anything left over from the first battle would have rolled or passed for seat 0 by now.
        Assert.Equal("0", Data.ControllerId);
        Assert.Empty(LudoTable.Dice("0").Rolls);
    }

    [Fact]
    public void A_seat_that_leaves_while_it_passes_does_not_cost_the_next_its_turn_and_can_join_again()
    {
        Start("PPP-");
        E_GET_DICENUMBER.Post(3);
        Game.Seconds(0.5f);
        // Seat 0 cannot use its 3 and is about to pass. If its removal and the pending pass both
        // moved the turn on, seat 1 would be skipped and seat 2 would play.
        E_REMOVE_PLAYER.Post(Data.SelectPlayerList[0]);
        Game.Seconds(2);
        Assert.Equal(("1", false), (Data.ControllerId, LudoTable.Head("0").Node.Active));

        E_ADD_PLAYER.Post(LudoTable.Seat(0, 'P'));
        // Seats 1 and 2 pass in turn, which brings the turn round to the seat that has joined
        // again.
        Roll(3);
        Roll(3);
        Assert.Equal(("0", true), (Data.ControllerId, LudoTable.Head("0").Node.Active));
    }

    [Fact]
    public void Skipping_hurries_only_the_computer_and_ends_with_its_turn_or_the_battle()
    {
        Start("PC--");
        Data.SkipComputer = true;
        E_SKIP_COMPUTER.Post();
        // It is a person's turn, so the clock keeps its normal speed although skipping is on.
        Assert.Equal(1f, Clock.TimeScale);

        E_GET_DICENUMBER.Post(3);
        Game.WaitUntil(() => Clock.TimeScale == 4f);
        Game.WaitUntil(() => Data.ControllerId == "0");
        Assert.Equal(1f, Clock.TimeScale);

        // Skipping is not asked for again: SkipComputer still holds, and the computer's next turn
        // is hurried as well.
        E_GET_DICENUMBER.Post(3);
        Game.WaitUntil(() => Clock.TimeScale == 4f);
        // The battle is left in the middle of the hurried turn, and the clock has to return to
        // normal with it.
        Table.Leave();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Theory]
    [InlineData(GameMode.Online, 1)]
    [InlineData(GameMode.Computer, 0)]
    public void An_idle_person_is_nudged_once_and_online_is_played_for(GameMode mode, int rolls)
    {
        var nudges = Record<string>(E_WAIT_TOO_LONG_EMOJI);
        Start("PP--", mode: mode);
        Game.Seconds(19.9f);
        Assert.Equal(["0"], nudges);
        Assert.Empty(LudoTable.Dice("0").Rolls);

        // This passes the 20 seconds, after which an online seat is handed to the system and
        // rolls; against the computer the person may take longer.
        Game.Seconds(0.2f);
        Assert.Equal((rolls, rolls == 1), (LudoTable.Dice("0").Rolls.Count, Data.GetPlayerData("0")!.IsDelegateBySystem));
    }

    [Fact]
    public void A_lone_person_is_offered_a_magic_die_at_the_second_pass_and_the_turn_waits_for_the_answer()
    {
        List<Action<bool>> offers = [];
        int turnsEnded = 0;
        // The driver runs without a table. No token can ever move here, so each 3 ends in a pass,
        // and the callbacks count the finished turns and keep the offers.
        var driver = new PlayerControllerForRealPerson("0", new TurnCallbacks
        {
            CurrentGameMode = GameMode.Computer,
            RealPlayerCount = () => 1,
            OnCheckDice = _ => true,
            OnPrepareChessmanCanMove = (_, _) => [],
            OnSelectChessman = (_, _) => 0,
            OnSelectChessmanToWalk = (_, _) => Task.CompletedTask,
            OnChessWalkFinish = (_, _, _) => Task.CompletedTask,
            OnCompelte = () => turnsEnded++,
            IsDelegateBySystem = _ => false,
            OnPassAction = _ => { },
            OnResetPassAction = _ => { },
            OnCheckPassAction = _ => false,
            OfferMagicDice = answer =>
            {
                offers.Add(answer);
                // True tells the driver that an offer was made, so it holds the turn until the
                // answer is called.
                return true;
            },
        });

        Assert.Equal((1, 0), PassOnce());
        // The second pass makes the offer and leaves the count of ended turns at 1.
        Assert.Equal((1, 1), PassOnce());
        offers[0](false);
        Game.Frames();
        // Declining ended the second turn and this pass ends the third, without a new offer.
        Assert.Equal((3, 1), PassOnce());

        (int, int) PassOnce()
        {
            driver.Start();
            driver.OnGetDiceNumber(3);
            Game.Seconds(2);
            return (turnsEnded, offers.Count);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_games_end_with_a_legal_ranking(int seed)
    {
        // The fixed seed makes the test's own choices repeatable.
        var random = new Random(seed);
        for (int i = 0; i < 3; i++)
        {
            // The games share one table, so each also starts from what the last one left behind.
            new RandomLudoGame(Game, Table, random).PlayAndCheck();
        }
    }
}
