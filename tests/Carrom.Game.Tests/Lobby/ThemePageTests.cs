/*
 * Plays the theme page from the player's side: buying, equipping and levelling on the cards, and
 * the dialogs that open when coins are short. Most tests begin with StartOnThemePage, whose
 * arrange step changes the wallet or the props before the page opens, so the cards are built from
 * the changed state. Cards are then found by prop id and judged by their visible texts, while the
 * wallet, Props and Strikers show what was really stored. Two further tests check how awards and
 * the card count are drawn.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using static Carrom.Game.Tests.Economy.EconomyRig;
using static Carrom.Game.Tests.Lobby.ThemeRig;
using static Carrom.Headless.ThemeSteps;

namespace Carrom.Game.Tests.Lobby;

public sealed class ThemePageTests
{
    /// <summary>
    /// The bought pieces are worn in classical play only; freestyle keeps its own pieces, but
    /// striker and board show in both modes.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, true)]
    [InlineData(PlayMode.FreeStyleCarromMode, false)]
    public void What_was_bought_survives_a_restart_and_is_played_with(PlayMode mode, bool wearsPieces)
    {
        using var game = StartOnThemePage(() => Wallet.CoinNum = 100_000_000);
        // Takes the last locked prop of each type in the order of Equipment. The checks after the
        // match starts rely on that order: index 0 is the striker, 1 the pieces, 2 the board.
        int[] bought = [.. PropTypes.Equipment.Select(type => Locked(type)[^1])];
        foreach (var (type, id) in PropTypes.Equipment.Zip(bought))
        {
            // The balance to expect is worked out before buying, so a double tap that paid twice
            // would miss it by one price.
            long left = Wallet.CoinNum - Catalogue.GetTrialCoins(id);
            game.OpenGrid(type);
            game.TapCard(id);
            game.TapAndSettle("ExchangeButton", times: 2);
            Assert.Equal(left, Wallet.CoinNum);
            Assert.Contains("In use", TextsOn(CardOf(id)));
        }

        game.Restart();
        game.EnterLobby();
        game.StartStakeMatch(mode);

        var props = Catalogue.GetUserAssetByIds(bought);
        string?[] shown = [.. Scene.Root.AllInChildren<Image>().Where(image => image.IsLive).Select(image => image.Sprite?.Name)];
        Assert.Contains(props[0].Image, shown);
        Assert.Equal(wearsPieces, shown.Contains(props[1].Image));
        // The match draws a board under the name BoardSkin chooses for it, not under the
        // catalogue's picture name.
        Assert.Contains(BoardSkin.Choose("", props[2].Image).BoardName, shown);
    }

    [Fact]
    public void Equipping_keeps_the_order_until_the_next_sort_puts_the_prop_first()
    {
        // With one more puck owned, the second card can be equipped by a tap, without a purchase.
        using var game = StartOnThemePage(() => Props.Add(Locked(PropTypes.Puck)[^1]));
        game.OpenGrid(PropTypes.Puck);
        int[] before = GridOrder();
        Assert.Equal(PropIds.DefaultPuck, before[0]);
        // Pins the layout by the tenth card, at index 9.
        Assert.Equal(new Vector2(131, -1348), CardOf(before[9]).LocalPosition);

        game.TapCard(before[1]);

        // The cards must not jump under the player's finger: the tap changes their state but not
        // their places. Leaving the grid and coming back sorts them anew.
        Assert.Equal(before, GridOrder());
        Assert.Equal("PucksFX", CardOf(before[1]).Find<Animator>("Asset/UnlockSkeletonGraphic").Current);
        Assert.Contains("Use", TextsOn(CardOf(PropIds.DefaultPuck)));
        game.OpenGrid(PropTypes.Board);
        game.OpenGrid(PropTypes.Puck);
        Assert.Equal(before[1], GridOrder()[0]);
        game.TapCard(PropIds.DefaultPuck);
        Assert.Equal(PropIds.DefaultPuck, Wallet.PuckUsing);
    }

    [Fact]
    public void Only_the_first_pay_board_says_buy_even_in_a_reused_slot()
    {
        using var game = StartOnThemePage();
        game.OpenGrid(PropTypes.Board);
        // This is the node, not the board. Once the first pay board is owned, sorting puts another
        // board into the same node, which must lose the "Buy" of its former content.
        var slot = CardOf(PropIds.FirstPayBoard);
        Assert.Contains("Buy", TextsOn(slot));

        Props.Add(PropIds.FirstPayBoard);
        game.OpenGrid(PropTypes.Puck);
        game.OpenGrid(PropTypes.Board);

        Assert.Contains("Unlock", TextsOn(slot));
    }

    [Fact]
    public void Cards_level_a_striker_once_for_a_double_tap_and_for_good()
    {
        using var game = StartOnThemePage(() => Props.Add(PropIds.StrikerExp, 70));
        var card = CardOf(PropIds.DefaultStriker);
        Assert.Contains("20 XP", TextsOn(card));

        // The first level costs 20, so 70 cards become 50. Had the double tap counted twice, the
        // next 40 would be gone too and only 10 left.
        game.Tap(card.Find("Asset/BtnUpgrade"), times: 2);
        game.WaitUntil(() => TextsOn(card).Contains("40 XP"));
        Assert.True(game.Shows("Now you have 50"));
        game.Tap(card.Find("Asset/BtnUpgrade"));
        game.WaitUntil(() => TextsOn(card).Contains("0/60"));
        game.Seconds(2f);

        var record = Strikers.GetOrDefault(PropIds.DefaultStriker);
        Assert.Equal(record.Force / 100f, card.Find<Image>("Asset/StrikerLevel/TextForce/ImageLevel/ImageLeft").FillAmount);
        // Level 2 and the remaining 70 - 20 - 40 = 10 cards must come from what was saved.
        game.Restart();
        game.EnterLobby();
        Assert.Equal((2, 10L), (Strikers.GetOrDefault(PropIds.DefaultStriker).Level, Props.Get(PropIds.StrikerExp)?.Num));
    }

    /// <summary>
    /// From level 1 the bar runs on to level 3 with 30 of 90. A target behind, level 3 with 20 when
    /// 40 is reached, leaves it alone, and so does level 10 with 5 left over. Level 10 with 0 ends
    /// at "max".
    /// </summary>
    [Theory]
    [InlineData(1, 10, 3, 30, "3", "30/90")]
    [InlineData(3, 40, 3, 20, "3", "40/90")]
    [InlineData(3, 40, 10, 5, "3", "40/90")]
    [InlineData(9, 40, 10, 0, "10", "max")]
    public void The_experience_bar_runs_only_to_a_target_ahead(int level, int exp, int toLevel, int toExp, string levelText, string expText)
    {
        using var game = StartOnThemePage();
        var bar = CardOf(PropIds.DefaultStriker).GetInChildren<StrikerPropLvProgress>();
        bar.Set(new() { UserStrikerAttributeInfo = new() { PropId = PropIds.DefaultStriker, Level = level, LevelExp = exp } });
        bool isDone = false;

        bar.UpgradeToTargetLv(toLevel, toExp, () => isDone = true);
        // The callback has to come even where the bar does not move, or this wait would not end.
        game.WaitUntil(() => isDone);

        Assert.Equal([expText, levelText], TextsOn(bar.Node));
    }

    /// <summary>
    /// The price is 30,000 coins out of reach. Three gems make up exactly that, 10,000 coins to a
    /// gem, and leave both balances at 0; two gems do not suffice, so nothing is spent and the shop
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Missing_coins_lead_to_the_gems_and_on_to_the_prop_or_else_to_the_shop(int gems, bool isBought)
    {
        using var game = StartOnThemePage();
        int id = FirstLocked(PropTypes.Striker);
        (Wallet.CoinNum, Wallet.GemNum) = (Catalogue.GetTrialCoins(id) - 30_000, gems);
        long coins = Wallet.CoinNum;
        game.TapCard(id);
        // A second request while the dialog is open must neither add a dialog nor change its prop:
        // the purchase below still brings the striker, not this puck.
        AssetsUnlock.Open(null, FirstLocked(PropTypes.Puck));
        Assert.Single(Scene.Root.AllInChildren<AssetsUnlock>());

        game.Tap("ExchangeButton");
        game.Tap(isBought ? "buttonOK" : "buynow");
        game.Seconds(1.5f);

        Assert.Equal(isBought ? (0, 0) : (coins, gems), Balances);
        Assert.Equal(isBought, Wallet.StrikerUsing == id);
        Assert.Equal(!isBought, Scene.Get<LobbyFrameLauncher>().CurrentShow is LobbyShop);
    }

    [Fact]
    public void A_prop_that_is_paid_for_is_kept_if_the_game_quits_as_the_dialog_closes()
    {
        // Exactly the price of the first locked striker, so a completed purchase leaves 0.
        using var game = StartOnThemePage(() => Wallet.CoinNum = 200_000);
        int id = FirstLocked(PropTypes.Striker);
        game.TapCard(id);

        game.Tap("ExchangeButton");
        // The prop is not handed over yet at this point, so the restart falls into the gap while
        // the dialog closes.
        Assert.Null(Props.Get(id));
        game.Restart();
        game.EnterLobby();

        Assert.Equal((0, id), (Wallet.CoinNum, Wallet.StrikerUsing));
    }

    /// <summary>
    /// The amount is 150,000 throughout: cards write it out, coins shorten it to 1.5 lakh, and
    /// equipment shows none although ShowNum is set. The unknown id -1 gets no picture, and its
    /// image is hidden.
    /// </summary>
    [Theory]
    [InlineData(PropIds.StrikerExp, "prop_striker_card", "X150000")]
    [InlineData(PropIds.Coins, "prop_coins", "1.5L")]
    [InlineData(PropIds.DefaultStriker, "striker1_thumbnail", null)]
    [InlineData(PropIds.DefaultBoard, "table1", null)]
    [InlineData(-1, null, null)]
    public void An_award_shows_its_picture_and_only_a_countable_one_its_amount(int id, string? picture, string? amount)
    {
        using var game = StartEconomy();

        var item = PropItemBehaviour.Load(Scene.Root, id, 150_000, new() { ShowNum = true });
        var image = PropImageBehaviour.Load(Scene.Root);
        image.Show(id);

        Assert.Equal(amount, TextsOn(item.Node).SingleOrDefault());
        Assert.Equal((picture, picture is not null), (image.GetSprite()?.Name, image.CurrImage.IsLive));
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "Now you have 0")]
    [InlineData(DeviceLanguage.Hindi, "अब आपके पास 0")]
    public void The_pass_strip_counts_the_striker_cards_in_the_players_language(DeviceLanguage language, string count)
    {
        // Started directly because StartInQuietLobby offers no choice of language. A new player
        // owns no striker cards, hence the 0.
        using var game = HeadlessGame.Start(new GameOptions { Language = language, OnlyRewardedAds = true }.PastTutorial());
        game.EnterLobby();

        game.OpenTab(LobbyBottomButton.EButtonType.Theme);

        game.WaitForText(count);
    }
}
