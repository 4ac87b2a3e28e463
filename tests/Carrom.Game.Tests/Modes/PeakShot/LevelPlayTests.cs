/*
 * Plays the level mode from lobby and map to the win and failure windows, and checks stars, coins
 * and saved records. The test framework creates the class anew for each test, so each has its own
 * game in _game, which Dispose ends. Helpers solve a level or waste its hearts; results are then
 * read from the wallet and from Record. Some tests post game events directly to stand in for an
 * ad, a gem exchange or leaving the board.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Physics;
using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Tests.Modes;

public sealed class LevelPlayTests : IDisposable
{
    /// <summary>
    /// Failing here brings up the window with the retry buttons, whereas level 9 below restarts by
    /// itself.
    /// </summary>
    private const int OneHeartLevel = 57;

    private readonly HeadlessGame _game = LobbySteps.StartInLobby(new() { OnlyRewardedAds = true });

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_lobby_through_the_first_level_to_the_second()
    {
        _game.EnterLobby();
        long coins = Wallet.CoinNum;
        _game.Tap("ButtonPeakshot");
        _game.Tap("ButtonTutorial");
        _game.WaitForNextLevel();
        _game.Seconds(1);
        // The guide's hand must really drag the striker, not merely be visible.
        Assert.True(_game.ShowsNode("Thumb") && Scene.Get<PlayBoard>().strikerShoter.strikerDraging);

        _game.SolveLevel();
        Assert.False(_game.ShowsNode("Thumb"));
        _game.WaitUntil(() => _game.ShowsNode("ButtonNext"));
        Assert.True(_game.Shows("+5,000") && _game.ShowsNode("GetPassKeys"));
        // The second tap must not skip a level or count another win: level 2 and one win in a row
        // are expected.
        _game.Tap("ButtonNext", times: 2);

        Assert.Equal(2, _game.WaitForNextLevel().CurrLevelInfo.Level.Id);
        Assert.Equal((coins + 5000, 1), (Wallet.CoinNum, GlobalInfo.Instance.PeakshotConsecutiveWins));
        // The restart shows that the three stars were saved and that the guide does not come back.
        _game.Restart();
        Assert.False(_game.WaitForPeakShot().NeedGuide(out _));
        Assert.Equal(3, Record(1).S);
    }

    [Fact]
    public void The_lobby_overlay_leads_straight_into_the_guided_level()
    {
        _game.EnterLobbyBoundForPeakShot();

        _game.Tap("PeakShotTutorial/bg");

        _game.WaitUntil(() => _game.ShowsNode("Thumb"));
    }

    [Fact]
    public void One_star_opens_the_next_chapter_and_three_later_pay_only_the_difference()
    {
        var gains = new List<int>();
        ZariEventCenter.GetInstance().AddListener<PeakShotStarsEventArgs>(E_ON_PEAKSHOT_GET_STARS, gain => gains.Add(gain.Stars));
        _game.SetLevelProgress(1, stars: 1, bouts: 1);
        _game.OpenLevelMap();
        Assert.Equal([false, true, true], ChapterLocks());
        long coins = Wallet.CoinNum;

        _game.OpenLevel(12);
        // Puts the red puck where wasting the hearts leaves it worth one star, so the level is won
        // but not fully.
        Scene.Get<PlayBoard>().redPuck.InitPosition((FixVector2)new Vector2(0.2f, 0.7f));
        _game.WasteHearts();
        _game.WaitUntil(() => _game.ShowsNode("ButtonNext"));
        // The first star pays 1000. The later three-star win brings the total to 5000, so it adds
        // just the 4000 for the two new stars.
        Assert.Equal((1, coins + 1000), (Record(12).S, Wallet.CoinNum));
        _game.Tap("wincontent/Close");
        _game.WaitForLevelMap();
        Assert.Equal([false, false, true], ChapterLocks());
        Assert.True(_game.ShowsNode("Level13/Ongoing") && _game.ShowsNode("Level14/Locked"));

        _game.Tap("Level12/Enter");
        // The level already has a star but not all three, and this attempt costs nothing.
        _game.Tap("ButtonFree");
        _game.WaitForNextLevel();
        _game.SolveLevel();
        _game.WaitUntil(() => _game.ShowsNode("ButtonComplete"));

        Assert.Equal((3, coins + 5000), (Record(12).S, Wallet.CoinNum));
        Assert.Equal([1, 2], gains);

        static IEnumerable<bool> ChapterLocks() =>
            Scene.Get<ScrollView>().Node.AllInChildren<PeakShotChapterBehaviour>().Take(3).Select(card => card.IsLock);
    }

    [Fact]
    public void Failures_are_retried_free_then_for_an_ad_then_for_coins_paid_once()
    {
        long coins = Wallet.CoinNum;
        _game.SetLevelProgress(OneHeartLevel, bouts: 1);
        _game.OpenLevel(OneHeartLevel);

        FailAndTap("ButtonFree");
        _game.WaitForNextLevel();
        FailAndTap("ButtonAd");
        // Leaving the ad early earns no retry, so the window must still be there for the second
        // tap on its button.
        _game.LeaveRewardedAd();
        _game.Tap("ButtonAd");
        _game.WatchRewardedAd();
        _game.WaitForNextLevel();
        Assert.Equal(coins, Wallet.CoinNum);
        // Tapped twice, yet 5000 coins may be taken just once.
        FailAndTap("ButtonCoin", times: 2);
        _game.WaitForNextLevel();

        // Bouts are counted when play begins: the one set above plus the first, free, ad and coin
        // attempts make five.
        Assert.Equal((coins - 5000, 5), (Wallet.CoinNum, Record(OneHeartLevel).B));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tips_such_as_a_missing_ad_are_shown_on_the_map_and_on_the_board(bool onBoard)
    {
        if (onBoard)
        {
            _game.OpenLevel(OneHeartLevel);
        }
        else
        {
            _game.OpenLevelMap();
        }

        // Posted as an event because the board and the map must each listen for tips themselves.
        E_NOTIFY_TIP_KEY.Post("Tip_Reward_Ad_Loading_Timeout", 3f);

        _game.WaitForText("No ad is available right now. Please try again later.", timeoutSeconds: 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_bought_with_gems_is_paid_once(bool tapsMeanwhile)
    {
        // With three bouts recorded, opening the level makes four, and the next retry has to be
        // paid in coins.
        _game.SetLevelProgress(OneHeartLevel, bouts: 3);
        _game.OpenLevel(OneHeartLevel);
        _game.WasteHearts();
        _game.Seconds(1);
        Wallet.CoinNum = 12_000;

        // Stands for a finished exchange of gems, which must start the retry without another tap.
        // If the player taps as well, 12,000 must still drop to 7000 and not to 2000.
        E_NETWORK_LOBBY_GEM_EXCHANGE_COINS.Post(GemExchangeCoins.SceneEnum.Default);
        _game.Seconds(0.3f);
        if (tapsMeanwhile)
        {
            _game.Tap("ButtonCoin");
        }

        _game.WaitForNextLevel();
        Assert.Equal(7000, Wallet.CoinNum);
    }

    [Fact]
    public void Too_few_coins_buy_no_retry()
    {
        (Wallet.CoinNum, Wallet.GemNum) = (3000, 0);
        _game.SetLevelProgress(OneHeartLevel, bouts: 3);
        _game.OpenLevel(OneHeartLevel);

        // The retry costs 5000, and with no gems either, the 3000 coins must stay untouched.
        FailAndTap("ButtonCoin");

        _game.WaitFor<NotEnoughCoin>();
        Assert.Equal(3000, Wallet.CoinNum);
    }

    [Fact]
    public void An_early_failure_restarts_at_once_and_a_stray_ad_opens_no_window()
    {
        _game.OpenLevel(9);
        _game.WasteHearts();
        // The second bout begins without any tap, which shows that the level restarted by itself.
        _game.WaitUntil(() => Record(9).B == 2);
        _game.WaitForStriker();

        E_AD_ON_INTERSTITIAL_CLOSED.Post(AdController.AdInterstitialShowScenes.PeakShot, "");
        _game.Seconds(1);

        Assert.Null(Scene.TryGet<PeakShotAgainBehaviour>());
    }

    /// <summary>
    /// The player quits or leaves right after the winning shot, so the coins cannot depend on the
    /// window that announces them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Star_coins_are_paid_even_if_the_win_window_is_never_seen(bool quits)
    {
        long coins = Wallet.CoinNum;
        _game.OpenLevel(1);
        _game.SolveLevel();

        if (quits)
        {
            _game.Restart();
            _game.WaitForLobby();
        }
        else
        {
            E_ON_GAME_LEAVE_CLICK.Post();
            _game.WaitForLevelMap();
        }

        Assert.Equal(coins + 5000, Wallet.CoinNum);
    }

    /// <summary>
    /// The zones have radii 1, 2 and 3 and give three, two and one star. A puck at 1.25 still
    /// touches the inner zone and at 1.27 no longer does, so its rim counts, not its centre. The
    /// pocket "freepocket" gives three stars at any distance, while "lefttop" gives none and ends
    /// the level even at distance 0.
    /// </summary>
    [Theory]
    [InlineData(1.25f, null, 3, true)]
    [InlineData(1.27f, null, 2, false)]
    [InlineData(3.25f, null, 1, false)]
    [InlineData(3.27f, null, 0, false)]
    [InlineData(9f, "freepocket", 3, true)]
    [InlineData(0f, "lefttop", 0, true)]
    public void A_shot_earns_the_best_zone_that_the_rim_reaches(float distance, string? pocket, int stars, bool endsLevel)
    {
        var attempts = new LevelAttempts(new(new Level
        {
            TargetArea = new() { AreaA = Zone(1), AreaB = Zone(2), AreaC = Zone(3) },
            Property = new() { TryNumber = 2 },
        }));

        // A shot has to be opened first, then the pocketing reported, and then closed with the
        // puck's resting place, which is when stars are judged.
        attempts.Shoot();
        if (pocket is not null)
        {
            attempts.PocketGoldPuck(pocket);
        }

        attempts.EndShot((FixVector2)new Vector2(distance, 0f));

        Assert.Equal((stars, endsLevel), (attempts.currHighestStars, attempts.IsOver));

        static Area Zone(Fix radius) => new() { Enabled = true, Radius = radius.Raw };
    }

    /// <summary>
    /// Requires that the level has been played or given progress; without a record, reading a
    /// member of the result throws.
    /// </summary>
    private static LevelProgressDo Record(int levelId) => PeakShotMgr.GetInstance().RecordOf(levelId)!;

    private void FailAndTap(string button, int times = 1)
    {
        _game.WasteHearts();
        _game.Tap(button, times: times);
    }
}
