/*
 * Plays the home screen as a user would, by tapping nodes and waiting for texts, and checks coins,
 * saved games, panels and the profile. Many tests start a game, stop it at a chosen moment by
 * `Restart` or `Kill`, and compare the board and the balance afterwards. `BoardLook` and
 * `TokenPlaces` turn the board into strings for that. `Starts`, inherited, gathers each game asked
 * for, and goes on filling across restarts.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class HomeScreenTests : AtHome
{
    /// <summary>
    /// Opening the computer or local set-up already drops the saved game, even if it is closed
    /// again without starting; the online one leaves it. The rows with `btn_continue` return early
    /// and do not use `isKept`.
    /// </summary>
    [Theory]
    [InlineData("btn_computer", 4, "btn_continue", true)]
    [InlineData("btn_computer", 2, "btn_continue", true)]
    [InlineData("btn_online", 4, "btn_continue", true)]
    [InlineData("btn_local", 4, "btn_continue", true)]
    [InlineData("btn_computer", 4, "btn_online", true)]
    [InlineData("btn_computer", 4, "btn_computer", false)]
    [InlineData("btn_computer", 4, "btn_local", false)]
    public void A_game_that_was_closed_is_offered_until_a_new_one_is_set_up(string setup, int players, string button, bool isKept)
    {
        Game.StartLudoSetupGame(setup, players);
        // Taken after the stake was paid, so equal coins later show that continuing does not
        // charge it again.
        var (look, coins) = (BoardLook(), Coins);
        Restart();
        Game.TapLudo(button);

        if (button == "btn_continue")
        {
            Game.WaitForLudoBoard();
            // Seat "2" must have its dice in games of two as well as of four.
            Assert.Equal((look, true, coins), (BoardLook(), BattleViews.Dice("2") is not null, Coins));
            // The continued game counts as a start too, hence 2.
            Assert.Equal(2, SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.GamesStarted));
            return;
        }

        Game.TapLudo("btn_close");
        Game.Seconds(1);
        Assert.Equal((isKept, isKept), (SavedGame.Exists, Game.ShowsNode("btn_continue")));
        Assert.True(Game.ShowsNode("btn_computer"));
    }

    // A quit, or a minimise and then a quit, in the moments between the stake being taken and the first turn.
    [Theory]
    [InlineData("btn_computer", 0f, false)]
    [InlineData("btn_computer", 0.05f, false)]
    [InlineData("btn_computer", 0.3f, true)]
    [InlineData("btn_computer", 0.6f, false)]
    [InlineData("btn_computer", 0.75f, false)]
    [InlineData("btn_online", 0.05f, true)]
    [InlineData("btn_online", 0.3f, false)]
    [InlineData("btn_online", 0.6f, false)]
    public void A_staked_game_closed_as_it_starts_keeps_its_stake(string setup, float seconds, bool isMinimised)
    {
        long before = Coins;
        Game.OpenLudoSetup(setup);
        Game.TapLudo("btn_start");
        // The request to enter the game marks the moment from which `seconds` counts, so 0 closes
        // the game at the very start.
        Game.WaitUntil(() => Starts.Count == 1);
        Game.Seconds(seconds);
        if (isMinimised)
        {
            Game.Pause();
        }

        Restart();

        int stake = Starts[0].Coin;
        var saved = SavedGame.Load();
        // An online game is saved as one against the computer, and the save carries the stake.
        // With no save the nulls make the comparison fail instead of throwing.
        Assert.Equal((before - stake, GameMode.Computer, stake), (Coins, saved?.Mode, saved?.GameParam.Coin));
        Game.TapLudo("btn_continue");
        Game.WaitForLudoBoard();
        Assert.DoesNotContain("no header", BoardLook());
    }

    // A kill, or a lost display, from the moment the stake is taken to some moves in, and again in the continued game.
    [Theory]
    [InlineData("btn_computer", 0)]
    [InlineData("btn_computer", 1)]
    [InlineData("btn_computer", 4)]
    [InlineData("btn_online", 2)]
    [InlineData("btn_local", 0)]
    [InlineData("btn_local", 3)]
    public void A_game_killed_at_a_roll_continues_as_it_stood_with_its_stake_taken_once(string setup, int rolls)
    {
        long before = Coins;
        Game.StartLudoSetupGame(setup);
        // Rolls alternate between 6 and 3, beginning with 6; with 0 rolls the game is killed at
        // its first turn.
        for (int roll = 0; roll < rolls; roll++)
        {
            Game.PlayLudoTurn(roll: roll % 2 == 0 ? 6 : 3);
        }

        // The board is compared only at rest: the game is waiting for a roll, and a further second
        // lets movement end.
        Game.WaitUntil(() => JudgeSystem.AcceptsChosenDice);
        Game.Seconds(1);
        var (look, coins, stake) = ($"{BoardLook()}; {TokenPlaces()}", Coins, Starts[0].Coin);
        Assert.Equal(setup == "btn_local" ? 0 : 10_000, stake);
        // For a stake of 10,000 the balance may have dropped by 9,000 to 10,000. For a local game,
        // with stake 0, the range is -1000 to 0, so it may only have grown.
        Assert.InRange(before - coins, stake - 1000, stake); // Less any board coins picked up.

        // The second kill hits the continued game, which must itself be saved again and must not
        // take the stake anew.
        for (int kill = 0; kill < 2; kill++)
        {
            Kill();
            Assert.Equal(coins, Coins);
            Game.TapLudo("btn_continue");
            Game.WaitForLudoBoard();
            Game.WaitUntil(() => JudgeSystem.AcceptsChosenDice);
            Game.Seconds(1);
            Assert.Equal((look, coins), ($"{BoardLook()}; {TokenPlaces()}", Coins));
        }
    }

    // The record of the stake stands beside the saved game, so that a game damaged in both of its copies still gives back
    // what it held: once, also when the game is started again, and with a word to the player.
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    [InlineData("oversized")]
    public void A_saved_game_damaged_in_both_copies_gives_back_its_stake_once_and_says_so(string damage)
    {
        long coins = StakeAGameAndDamageBothCopiesOf(RecordFile.SavedGame, damage);
        string told = I18N.Text("saved_game_lost_stake_back", "10,000");
        Game.WaitForText(told);
        // `coins` was read with the stake already taken, so 10,000 more is exactly the stake back.
        // The game itself is lost and no longer offered.
        Assert.Equal((coins + 10_000, false), (Coins, Game.ShowsNode("btn_continue")));

        // Told only once, so it stays long enough to be read while the home screen comes in.
        Game.Seconds(3);
        Assert.True(Game.Shows(told));

        // A second start must neither pay again nor repeat the message.
        Restart();
        Game.Seconds(3);
        Assert.Equal((coins + 10_000, false), (Coins, Game.Shows(told)));
    }

    // A whole game holds its stake itself: damage to the record beside it costs nothing, and does not keep the next game
    // from being saved in its place.
    [Theory]
    [InlineData("garbage")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to an endless device")]
    public void A_damaged_record_of_the_stake_beside_a_whole_game_neither_costs_the_stake_nor_stops_the_next_game(string damage)
    {
        long coins = StakeAGameAndDamageBothCopiesOf(RecordFile.SavedGameStake, damage);
        Game.TapLudo("btn_continue");
        Game.WaitForLudoBoard();
        // Neither charged nor refunded: the damaged record must not lead to a second payment while
        // the game is still there.
        Assert.Equal(coins, Coins);

        // Set up anew, the next game takes its own stake and is offered after a stop.
        Restart();
        Game.StartLudoSetupGame("btn_computer");
        Game.Seconds(1);
        // The old game's stake is not given back when a new one replaces it, so only the new
        // 10,000 comes off. `Exists` shows that the save worked despite what stood in the record's
        // place.
        Assert.Equal((coins - 10_000, true), (Coins, SavedGame.Exists));
        Restart();
        Game.Seconds(3);
        Assert.True(Game.ShowsNode("btn_continue"));
    }

    /// <summary>Stakes a game against the computer, plays a turn, and starts again with both copies of a file of it damaged.</summary>
    /// <returns>The coins held while the game was on.</returns>
    private long StakeAGameAndDamageBothCopiesOf(string record, string damage)
    {
        Game.StartLudoSetupGame("btn_computer");
        Game.PlayLudoTurn(roll: 3);
        Game.WaitUntil(() => JudgeSystem.AcceptsChosenDice);
        long coins = Coins;
        string file = SubGameLocalCacheHelper.GetFullPath(record);
        // Both copies are damaged because one good copy would be enough to recover from. It
        // happens while the game is stopped, so that neither its last save nor its next start gets
        // in between.
        Restart(whileStopped: () => Array.ForEach([file, SafeFile.PreviousGeneration(file)], each => Damage(each, damage)));
        return coins;
    }

    private static void Damage(string file, string damage)
    {
        // A folder, pipe or link cannot be made where a file stands. Deleting a file that does not
        // exist does no harm, so a missing previous copy is fine.
        File.Delete(file);
        switch (damage)
        {
            case "garbage":
                // The cast keeps the low eight bits: n = 7 gives 259, stored as 3. The bytes are
                // the same on every run.
                File.WriteAllBytes(file, [.. Enumerable.Range(0, 300).Select(static n => (byte)(n * 37))]);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
            case "pipe":
                // Opening a pipe for reading normally blocks until someone writes to it, so a
                // careless read would hang the start. The `mkfifo` program ties this case to
                // Unix-like systems.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to an endless device":
                // This device delivers zeros without end, so reading up to the end of the file
                // would never finish.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            default:
                // Reached by "oversized", and by any name not listed above. The length becomes 200
                // × 1,048,576 = 209,715,200 bytes without the content being written out.
                using (var stream = File.Create(file))
                {
                    stream.SetLength(200L << 20);
                }

                break;
        }
    }

    /// <summary>
    /// The times fall while the continued game is still laying out its board. A save made from that
    /// half-built state would show in the look compared at the end.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void A_continued_game_closed_while_its_board_is_laid_out_is_offered_again(float seconds)
    {
        Game.StartLudoComputerGame();
        Game.PlayLudoTurn(roll: 6);
        Game.Seconds(1);
        var (look, coins) = (BoardLook(), Coins);
        Restart();
        Game.TapLudo("btn_continue");
        Game.Seconds(seconds);
        Restart();

        Game.TapLudo("btn_continue");
        Game.WaitForLudoBoard();
        Assert.Equal((look, coins), (BoardLook(), Coins));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_or_finished_save_is_not_offered(bool isDamaged)
    {
        Game.StartLudoLocalGame();
        // Has the game saved, so that the load below finds it.
        Game.Pause();
        string file = SubGameLocalCacheHelper.GetFullPath(RecordFile.SavedGame);
        var saved = SavedGame.Load()!;
        // The save is marked as finished in both cases; the damaged one also loses its last 40
        // bytes.
        saved.GameOver = true;
        byte[] bytes = ObjectGraph.Write(saved);

        Restart(whileStopped: () =>
        {
            File.WriteAllBytes(file, isDamaged ? bytes[..^40] : bytes);
            File.Delete(SafeFile.PreviousGeneration(file)); // With no good previous generation to fall back to.
        });

        Game.Seconds(1);
        // The local button proves that the home screen came up, so the missing continue button is
        // not just a screen still loading.
        Assert.Equal((false, false, true), (SavedGame.Exists, Game.ShowsNode("btn_continue"), Game.ShowsNode("btn_local")));
    }

    /// <summary>
    /// The balance starts at 100,000, shown as "1L", and a watched ad adds 50,000, giving "1.5L";
    /// leaving the ad early adds nothing.
    /// </summary>
    [Theory]
    [InlineData("watched", 150_000, "1.5L")]
    [InlineData("left", 100_000, "1L")]
    [InlineData("closed in flight", 150_000, "1.5L")]
    [InlineData("minimised in flight", 150_000, "1.5L")]
    public void Free_coins_are_paid_once_for_a_watched_ad(string ending, long coins, string shown)
    {
        Game.TapLudo("btn_getcoins");
        (ending == "left" ? Game.LeaveRewardedAd : (Action)Game.WatchRewardedAd)();
        // Nothing is paid yet when the ad ends. The restart or pause below falls into that gap,
        // and the reward must survive it without being paid twice.
        Assert.Equal(100_000, Coins);
        if (ending == "closed in flight")
        {
            Restart();
        }
        else if (ending == "minimised in flight")
        {
            Game.Pause();
        }

        Game.Seconds(3);
        Assert.Equal((coins, true), (Coins, Game.Shows(shown)));
    }

    [Theory]
    [InlineData("btn_getcoins", "no_ads")]
    [InlineData("btn_online", "system_tips1")]
    public void A_button_that_needs_the_outside_says_when_it_is_missing(string button, string toast)
    {
        // Both are taken away in each row, so the toast also shows which one the button depends
        // on.
        RunOutOfAds();
        Device.Current.IsNetworkReachable = false;
        Game.TapLudo(button);
        Game.WaitForText(I18N.Text(toast));
        // The tap must end in the toast alone, with no panel opened.
        Assert.Equal("", UIManager.Instance.GetTopUIName());
    }

    /// <summary>
    /// Wins appear as they are, but days count from one: returning a day later is day 2. With no
    /// wins and no later day only "speak1" may be heard.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "speak1")]
    [InlineData(3, 0, "speak1 speak2=3")]
    [InlineData(0, 1, "speak1 speak3=2")]
    public void The_mascot_speaks_of_wins_and_days_once_there_are_any(int wins, int daysLater, string greetings)
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.PlayerScore, wins);
        Restart(away: TimeSpan.FromDays(daysLater));
        var bubble = Scene.Get<MascotBubble>();
        var heard = new SortedSet<string>();
        // The greeting varies from call to call, so forty calls gather the possible ones; the
        // sorted set drops repeats and fixes their order for the comparison.
        for (int i = 0; i < 40; i++)
        {
            bubble.Greet();
            var shown = Assert.Single(bubble.Node.Children, child => child.Active);
            // A bubble with no `daysTxt` is read through `playerTxt`. "speak1" goes through the
            // same lookup, though its number is left out.
            var number = (shown.TryFind("daysTxt") ?? shown.Find("playerTxt")).Get<Label>();
            heard.Add(shown.Name == "speak1" ? shown.Name : $"{shown.Name}={number.Text}");
        }

        Assert.Equal(greetings, string.Join(' ', heard));
    }

    [Fact]
    public void Coming_home_asks_a_nameless_finisher_for_a_name_and_promotes_the_tokens_once()
    {
        // "Player" counts as having no name yet, so the first homecoming asks for one.
        Profile.SetPlayerName("Player");
        Define.TempData[LudoTempKey.WinnerIsPlayer] = 0;
        Assert.Equal(UIName.GAME_INPUT_NAME, ComeHome());
        Game.Type("Asha");
        Game.TapLudo("btn_ok");
        Game.WaitForText("Asha");

        // With a name given, the second homecoming promotes the tokens, and closing that panel
        // uncovers the computer set-up. The third opens nothing.
        Assert.Equal(UIName.GAME_SELECTCHESS_VIEW, ComeHome());
        Game.TapLudo("btn_close");
        Assert.True(IsOpen(UIName.GAME_COMPUTER_VIEW));
        Game.TapLudo("btn_close");

        Assert.Equal("", ComeHome());

        // Lets 0.6 seconds pass for a panel to open, and gives "" when there is none.
        string ComeHome()
        {
            UISystem.GoHome();
            Game.Seconds(0.6f);
            return UIManager.Instance.GetTopUIName();
        }
    }

    [Fact]
    public void The_profile_keeps_name_avatar_and_flag_but_never_an_empty_name()
    {
        string guest = Profile.GetPlayerName();
        // The taps run in order: open the profile, pick avatar 12, open the list of flags, pick
        // one. `Flag2` is stored as nation 3.
        Game.TapLudo("playerName", "roleavata12", "Dropdown", "Flag2");
        Scene.Get<NameField>().Text = "";
        Game.TapLudo("btn_OK");
        Game.WaitForText(I18N.Text("playerName_is_empty"));
        // Only the empty name is refused; the avatar and flag chosen in the same visit are kept.
        Assert.Equal((guest, 12, 3), (Profile.GetPlayerName(), Profile.GetPlayerHeadIndex(), Profile.GetPlayerNation()));

        // A name given from the history must survive the profile panel that lies under it.
        Game.TapLudo("playerName", "btn_role_infor", "btnOK", "btn_role_infor", "btnChangeName");
        Game.Type("Ravi");
        Game.TapLudo("btn_ok");
        Game.Seconds(0.5f);
        Assert.Equal(4, Scene.Get<PanelHistoryView>().Node.Find("content/Win/Panel").Children.Count);
        Assert.True(Game.Shows("Good to see you Ravi"));
        // Closes the history first and then the profile panel, whose own name field must not put
        // the old name back.
        Game.TapLudo("btnOK", "btn_OK");

        Restart();
        Game.TapLudo("playerName");
        Game.WaitForText("Bangladesh");
        Assert.Equal(("Ravi", 12), (Profile.GetPlayerName(), Profile.GetPlayerHeadIndex()));
    }

    [Fact]
    public void Settings_switch_at_once_and_change_the_language_on_closing()
    {
        Game.TapLudo("btn_setting", "toggleSound", "Toggle_notification", "toggleHI");
        Assert.Equal((false, false), (KeyPlayerPref.IsOn(KeyPlayerPref.SOUND), KeyPlayerPref.IsOn(KeyPlayerPref.NOTIFICATION)));
        // The switches are stored at once, but the screen stays English until the settings close.
        Assert.True(Game.Shows("Computer"));

        Game.TapLudo("btn_close");
        Game.WaitForText("कंप्यूटर");
        Game.TapLudo("btn_setting", "toggleSound", "btn_close");
        // Switching sound back on in a second visit must leave the Hindi chosen in the first.
        Assert.Equal((true, LanguageCode.HI), (KeyPlayerPref.IsOn(KeyPlayerPref.SOUND), I18N.instance.GameLang));
    }

    /// <summary>
    /// Positions are rounded to whole units, so tiny differences in placing do not count; seats
    /// come in fixed order, so equal boards give equal strings.
    /// </summary>
    private static string TokenPlaces() => string.Join(' ', Enumerable.Range(0, Define.POSITION_ID.Count)
        .SelectMany(seat => BattleViews.Tokens($"{seat}"))
        .Select(token => $"{token.Node.Position.X:0},{token.Node.Position.Y:0}"));

    /// <summary>The seats' names and the player's header, as the board shows them.</summary>
    private string BoardLook()
    {
        // A seat without a head, or with a hidden one, is left out, so a game for two lists fewer
        // names.
        var names = Enumerable.Range(0, Define.POSITION_ID.Count)
            .Select(seat => BattleViews.Head($"{seat}")?.Node)
            .Where(head => head is { IsActiveInScene: true })
            .Select(head => head!.Find<Label>("text_name").Text);
        // A missing or hidden header gives "no header", which the test of staked games looks for.
        // The coin text is part of the look, so a changed balance on display shows as well.
        string shown = Scene.TryFind("PlayerNode") is { IsActiveInScene: true } header
            ? $"{header.Find<Label>("nameTxt").Text} {header.Find<Label>("coin/textCoin").Text}"
            : "no header";
        return $"{string.Join(", ", names)}; {shown}";
    }
}
