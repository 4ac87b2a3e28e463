/*
 * Plays exchanges of coins, gems, experience and boards in a headless game, copies the data folder
 * on the way, and compares what a start on a copy holds with the totals on either side. Prepare
 * brings the game to the brink of a named exchange and returns the action that plays it, and
 * Ledger.Stepped is set to points.Take just around that action. The ad tests take a copy once
 * RewardedAdCard.IsEarned is true and before the card is collected. Tests that stop at file writes
 * use BeforeRename instead, gated by a flag that is raised only around the step under test.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using Carrom.Messages.Business;
using Carrom.Messages.TaskTree;
using Carrom.Platform;

namespace Carrom.Game.Tests.Economy;

/// <summary>Plays each exchange of value, copies the folder at every state that it passes through, and starts the game on each copy.</summary>
public sealed class ExchangeCrashTests
{
    /// <summary>
    /// The stake prize loop taps this whenever it shows while it waits for the rematch image.
    /// </summary>
    private const string DeclineSpinButton = "spin3/NoThanksButton";
    /// <summary>
    /// Both retry scenarios waste the hearts of this level to bring up the retry offer, and the ad
    /// test finds the level's card on the map by this id.
    /// </summary>
    private const int OneHeartLevel = 57;

    /// <summary>
    /// These are the keys that Prepare switches on. A name without a case of its own falls through
    /// to the default there, which is the gem exchange, so a misspelt name would quietly test that
    /// one instead of failing. GivesProgress also goes by these names, by the prefix "stake" among
    /// others.
    /// </summary>
    public static TheoryData<string> Exchanges =>
        ["stake prize", "stake match lost", "Lucky7 winnings", "theme prop", "PeakShot stars", "mission award", "store purchase", "pass rewards", "award pop-up", "gem exchange", "Ludo coins in flight", "free coins", "striker experience cards", "PeakShot retry", "shop ad reward"];

    /// <summary>
    /// Asked for anew at each use, so that no instance is held over from one game to the next.
    /// </summary>
    private static OwedLedger Ledger => OwedLedger.GetInstance();

    /// <summary>
    /// The number that Check returns must lie between 2 and 200, so a run that yields 0 or 1 fails
    /// even where no total was wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Exchanges))]
    public void A_stop_at_any_state_of_an_exchange_neither_loses_nor_doubles_what_it_moves(string exchange)
    {
        // Declared outside the game's block because the copies are checked after that game has
        // been disposed.
        using var points = new CrashPoints();
        bool withProgress = GivesProgress(exchange);
        string before, after;
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            // Preparation comes before the first total and before the hook is set, so what it
            // grants or spends counts as part of the starting state. The theme prop case, for
            // example, sets the coin balance here.
            var play = Prepare(game, exchange);
            before = CrashPoints.Held(withProgress);
            Ledger.Stepped = points.Take;
            play(points);
            Ledger.Stepped = null;
            after = CrashPoints.Held(withProgress);
        }

        // A retry's price is owed back until its bout begins, so a stop before then gives the price back.
        Assert.InRange(points.Check(before, after, isOwingOnTheWay: exchange != "gem exchange", isOwedPaid: exchange != "PeakShot retry", withProgress), 2, 200);
    }

    /// <summary>
    /// Plays the exchange twice, each time in a folder of its own: once to the end, to learn the
    /// total to expect, and once cut off after the given number of frames and followed by a
    /// restart. The two runs must therefore start from the same state and move the same amounts.
    /// </summary>
    [Theory]
    [InlineData("stake prize", 1)]
    [InlineData("stake prize", 45)]
    [InlineData("Lucky7 winnings", 20)]
    [InlineData("theme prop", 4)]
    [InlineData("PeakShot stars", 1)]
    [InlineData("award pop-up", 3)]
    [InlineData("Ludo coins in flight", 10)]
    [InlineData("free coins", 2)]
    public void Closing_the_game_in_the_middle_of_an_exchange_pays_it_by_the_next_start(string exchange, int frames)
    {
        string after;
        bool withProgress = GivesProgress(exchange);
        using (var points = new CrashPoints())
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            Prepare(game, exchange)(points);
            after = CrashPoints.Held(withProgress);
        }

        using (var points = new CrashPoints { FramesBeforeQuit = frames })
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            Prepare(game, exchange)(points);
            // The total must still differ here. Otherwise the exchange was over before the close,
            // and the restart would prove nothing.
            Assert.NotEqual(after, CrashPoints.Held(withProgress));
            game.Restart();
            game.WaitForScene(SceneName.Main);
            // The total is read only once the level manager is ready and one more second has gone
            // by, so that what the start pays on its way in is counted.
            game.WaitUntil(() => PeakShotMgr.GetInstance().IsReady());
            game.Seconds(1f);
            Assert.Equal(after, CrashPoints.Held(withProgress));
        }
    }

    /// <summary>
    /// Copies come from three sources in turn: the open card once it is watched, the ad's reward
    /// event, and the steps of the ledger after the tap on AdCollect. Each must lead to the total
    /// with the reward paid once.
    /// </summary>
    [Theory]
    [InlineData("coins where coins are missing")]
    [InlineData("free coins")]
    [InlineData("shop ad reward")]
    [InlineData("pass bonus")]
    [InlineData("double experience")]
    [InlineData("trial set")]
    [InlineData("Ludo free coins")]
    [InlineData("Ludo bankrupt coins doubled")]
    [InlineData("Ludo prize on the wheel")]
    public void A_stop_from_the_moment_an_ad_reports_that_it_was_watched_pays_its_reward_once(string placement)
    {
        using var points = new CrashPoints();
        string before, after;
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            OpenAd(game, placement);
            var ad = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
            // Read before the wait for IsEarned, so this is the total without the reward.
            before = CrashPoints.Held();
            game.WaitUntil(() => ad.IsEarned);

            // The card says the ad was watched and is still on the screen: a stop now must not lose the reward.
            points.Take();
            // The ledger hook is not set yet, so exactly one copy exists, and it must already owe
            // the reward.
            Assert.True(Assert.Single(points.Points).IsOwing, "nothing was owed while the watched ad was still open");

            // Heard after the ad's own pop-up: the instant before the placement has reacted to it.
            new Node("AdReport").Listen<AdController.AdRewardedShowScenes>(E_AD_ON_REWARD_EARNED, _ => points.Take());
            Ledger.Stepped = points.Take;
            game.Tap("AdCollect");
            // Both conditions are needed: an empty ledger alone does not show that the reward
            // reached the total, and a changed total alone could leave a part still owed.
            points.Frames(game, until: () => Ledger.Pending.Count == 0 && CrashPoints.Held() != before);
            Ledger.Stepped = null;
            // Time for the placement to finish before the final total is read. The hook is already
            // off, so the ledger's steps in these seconds add no copies.
            game.Seconds(7f);
            after = CrashPoints.Held();
        }

        Assert.InRange(points.Check(before, after), 2, 200);
    }

    [Fact]
    public void A_PeakShot_retry_that_an_ad_paid_for_is_kept_from_the_moment_the_ad_was_watched_until_its_bout_begins()
    {
        using var points = new CrashPoints();
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            // A free retry covers the second bout, and an ad each one after it.
            game.SetLevelProgress(OneHeartLevel, bouts: 2);
            game.OpenLevel(OneHeartLevel);
            game.WasteHearts();
            game.Tap("ButtonAd");
            // The block ends with the card still open and AdCollect untapped, so the retry is
            // never used in this run.
            TakeOnceWatched(game, points);
        }

        // Started again on what a stop with the watched ad still open leaves, the level opens from the map without another ad.
        using (var game = StartOnTheStop(points))
        {
            game.WaitForPeakShot();
            game.OpenLevelMap();
            // Map items can be without level info, which the null check passes over. Single then
            // fails unless exactly one item shows the level.
            var card = Scene.Root.AllInChildren<PeakShotLevelItemBehaviour>().Single(item => item.CurrLevelInfo?.Level.Id == OneHeartLevel);
            card.OnLevelClick();
            var board = game.WaitForNextLevel();
            Assert.Null(game.Ads.Card);
            Assert.Equal(OneHeartLevel, board.CurrLevelInfo.Level.Id);
            // An empty ledger shows that beginning the bout used the retry up, so it cannot be
            // claimed a second time.
            Assert.Empty(Ledger.Pending);
        }
    }

    [Fact]
    public void A_Lucky7_roll_that_an_ad_paid_for_is_kept_from_the_moment_the_ad_was_watched_until_it_is_rolled()
    {
        using var points = new CrashPoints();
        long bouts;
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            game.OpenLucky7();
            // Read before the ad, as the base for the count after the next start.
            bouts = Lucky7Mgr.GetInstance().History.Bout;
            game.Tap("FreeButton");
            TakeOnceWatched(game, points);
        }

        // Started again on what a stop with the watched ad still open leaves, the free roll is rolled without another ad.
        using (var game = StartOnTheStop(points))
        {
            game.OpenLucky7();
            game.Tap("FreeButton");
            game.WaitForLucky7Verdict();
            Assert.Null(game.Ads.Card);
            // The copy was taken before any roll, so exactly one more bout means that the roll
            // made in this start was counted once.
            Assert.Equal(bouts + 1, Lucky7Mgr.GetInstance().History.Bout);
            // Leaves time for whatever the verdict pays to settle before the ledger has to be
            // empty.
            game.Seconds(5f);
            Assert.Empty(Ledger.Pending);
        }
    }

    [Fact]
    public void A_Ludo_stake_that_an_ad_paid_for_is_kept_from_the_moment_the_ad_was_watched_until_its_game_holds_it()
    {
        const int Stake = 1000;
        using var points = new CrashPoints();
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            EnterLudo(game);
            game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", Ludo.Core.GameMode.Computer, stake: Stake), "||56 57 57 57");
            // Plays turns with a roll of 2 until PlayLudoTurn returns false. The work is in the
            // condition, so the body stays empty.
            while (game.PlayLudoTurn(roll: 2))
            {
            }

            game.TapLudo("RepossessButton");
            // With nothing in the balance, the next stake can come only from the ad, and the coins
            // found after the restart can be nothing but that stake.
            UserAssetMgr.GetInstance().CoinNum = 0;
            game.TapLudo("buttons/btn_again");
            TakeOnceWatched(game, points);

            // Played on, the new game holds the stake that the ad paid, and the balance is as it was.
            game.Tap("AdCollect");
            game.WaitUntil(() => Ludo.Core.SavedGame.Exists);
            game.WaitForLudoBoard();
            Assert.Equal((0, true), (UserAssetMgr.GetInstance().CoinNum, Ludo.Core.SavedGame.Exists));
            Assert.Empty(Ledger.Pending);
        }

        // Started again on what a stop with the watched ad still open leaves, the stake is in the balance.
        using (var game = StartOnTheStop(points))
        {
            // The copy dates from before the new game began, so the stake comes back as coins: 0
            // plus 1000.
            Assert.Equal(Stake, UserAssetMgr.GetInstance().CoinNum);
            Assert.Empty(Ledger.Pending);
        }
    }

    // A stop at any write of a Ludo win's end leaves it counted and paid once: where "Continue game" is still offered, the
    // win is played again and counted then, and where it is not, the next start finishes counting it. Behind the
    // interstitial, the pause that ends the game writes each count at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Ludo_win_cut_short_at_any_write_of_its_end_is_counted_and_paid_once_also_where_it_is_played_again(bool isBehindAnAd)
    {
        using var points = new CrashPoints();
        // The lambda given to TakingAnywhereWhile reads this variable afresh at each call, so
        // raising and lowering it further down opens and closes the span in which copies are
        // taken.
        bool isEnding = false;
        string before, after;
        var options = new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true, BeforeRename = points.TakingAnywhereWhile(() => isEnding) };
        using (var game = LobbySteps.StartInLobby(options))
        {
            EnterLudo(game);
            game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", Ludo.Core.GameMode.Computer, stake: 1000), "56 57 57 57");
            if (isBehindAnAd)
            {
                // An interstitial can load only once its kind is out of Unfilled. It has to be
                // ready before the win, because WinTheLastMove waits for it to open.
                game.Ads.Unfilled.Remove(AdKind.Interstitial);
                game.WaitUntil(Ludo.Core.AdsHelper.GetInstance().IsInterstitialAdSupport);
            }

            game.WaitUntil(Ludo.Core.AdsHelper.GetInstance().IsLoadReward);
            before = LudoTally();
            isEnding = true;
            WinTheLastMove(game, isBehindAnAd);
            isEnding = false;
            after = LudoTally();
        }

        // These two checks guard the loop below. If the tally had not changed, or there were
        // hardly any copies, its comparisons would say little.
        Assert.NotEqual(before, after);
        Assert.True(points.Points.Count > 5, $"{points.Points.Count} stops");
        foreach (var (folder, _) in points.Points)
        {
            // The copy itself serves as the data folder, so this start changes it.
            using var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
            EnterLudo(game);
            game.Seconds(1);
            if (game.ShowsNode("btn_continue"))
            {
                game.TapLudo("btn_continue");
                game.WaitForLudoBoard();
                // This is a new game whose Unfilled was left alone, so no interstitial is waited
                // for, even where the first win was behind one.
                WinTheLastMove(game, isBehindAnAd: false);
            }

            // Replayed or not, both paths must end on the full tally. The message names the
            // folder, so that a failing stop can be found.
            Assert.True(after == LudoTally(), $"{folder}: {LudoTally()}; before: {before}; after: {after}");
        }
    }

    // A stop at any write of a staked Ludo game's start leaves the stake once: in the coins, or in the saved game, which
    // holds it also where that game is then damaged in both of its copies, since the record beside it gives it back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Ludo_stake_cut_short_at_any_write_of_its_start_is_held_once_also_where_the_saved_game_is_then_damaged(bool isDamaged)
    {
        // No stake is chosen on the setup screen, so this must equal what btn_start charges as the
        // screen opens. The balance check after the start fails if the two drift apart.
        const int Stake = 10_000;
        using var points = new CrashPoints();
        bool isStarting = false;
        long before;
        var options = new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true, BeforeRename = points.TakingAnywhereWhile(() => isStarting) };
        using (var game = LobbySteps.StartInLobby(options))
        {
            EnterLudo(game);
            game.OpenLudoSetup("btn_computer");
            // Read with the setup already open and nothing charged yet, so it is the amount that
            // each copy must still account for.
            before = UserAssetMgr.GetInstance().CoinNum;
            isStarting = true;
            game.TapLudo("btn_start");
            // The writes of the start have to fall within this time, since the flag is lowered
            // right after it and later renames are not copied.
            game.Seconds(0.3f);
            isStarting = false;
            Assert.Equal((before - Stake, true), (UserAssetMgr.GetInstance().CoinNum, Ludo.Core.SavedGame.Exists));
        }

        Assert.True(points.Points.Count > 3, $"{points.Points.Count} stops");
        foreach (var (folder, _) in points.Points)
        {
            string saved = Path.Combine(folder, "saves", Ludo.Core.RecordFile.PathInDataFolder(Ludo.Core.RecordFile.SavedGame));
            if (isDamaged)
            {
                // Overwrites the current file and its previous generation with three bytes, so
                // neither can be read as a game. Only existing files are touched: an early stop
                // may have left one or none, and creating them would make a state that no stop
                // leaves.
                Array.ForEach([.. ((string[])[saved, SafeFile.PreviousGeneration(saved)]).Where(File.Exists)], copy => File.WriteAllBytes(copy, [1, 2, 3]));
            }

            // The second start runs on what the first one left. It would expose a stake that is
            // given back again at each start.
            for (int start = 0; start < 2; start++)
            {
                using var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
                EnterLudo(game);
                game.Seconds(1);
                // The stake counts as held in either place. With 50,000 coins before, a balance of
                // 40,000 beside a saved game makes 50,000, and so does a balance of 50,000 without
                // one. Both or neither would give 60,000 or 40,000 and fail.
                long held = UserAssetMgr.GetInstance().CoinNum + (Ludo.Core.SavedGame.Exists ? Stake : 0);
                Assert.True(before == held, $"{folder}, start {start + 1}: holds {held}, held {before}");
            }
        }
    }

    /// <summary>
    /// Covers two ways to a board, paid with coins or tried for an ad. In both, the run ends before
    /// the board is handed over, and the next start has to do it from what the ledger owes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Ludo_board_whose_price_a_stop_took_or_whose_trial_an_ad_paid_for_is_delivered_when_Ludo_next_starts(bool isTrial)
    {
        const int Board = 2;
        using var points = new CrashPoints();
        long before;
        using (var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = points.Played, OnlyRewardedAds = true }))
        {
            // The assignment sets the balance and the expected total together. A trial starts from
            // 0, so it cannot be paid with coins, while the other case has enough for the price.
            UserAssetMgr.GetInstance().CoinNum = before = isTrial ? 0 : 50_000_000;
            EnterLudo(game);
            if (isTrial)
            {
                // The card says the ad was watched and is still on the screen.
                game.TapLudo("btn_changeMap", $"mapTogger_{Board}", "btn_Change");
                var ad = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
                game.WaitUntil(() => ad.IsEarned);
                points.Take();
            }
            else
            {
                Ledger.Stepped = points.Take;
                // Calls the payment step directly, without the shop's screen around it. The ledger
                // must step just once during the call, because exactly one copy is demanded below.
                Assert.NotNull(Ludo.Views.SkinShop.TryPay(Ludo.Views.SkinShop.BoardPrice(Board), Ludo.Core.GlobalInfo.BoardSkin, Board));
                Ledger.Stepped = null;
            }
        }

        var (folder, isOwing) = Assert.Single(points.Points);
        Assert.True(isOwing);
        // The first start delivers the board. The second shows that it stays, that nothing more is
        // charged and that nothing is owed again.
        for (int start = 0; start < 2; start++)
        {
            using var game = LobbySteps.StartInLobby(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
            EnterLudo(game);
            Assert.True(Ludo.Core.GlobalInfo.Instance.CanUseMap(Board));
            // Only a trial has to be in use at once. For a bought board, isTrial is false and the
            // check passes whichever board is in use.
            Assert.True(!isTrial || Ludo.Core.GlobalInfo.Instance.GetCurrentMapId() == Board, "the board tried for an ad is not in use");
            Assert.Equal(before - (isTrial ? 0 : Ludo.Views.SkinShop.BoardPrice(Board)), UserAssetMgr.GetInstance().CoinNum);
            Assert.Empty(Ledger.Pending);
        }
    }

    /// <summary>
    /// Callers resume a game at "56 57 57 57", so a roll of 1 brings the last piece from 56 to 57,
    /// level with the others, and ends the game. The prize wheel is then declined, so the prize is
    /// paid without a rewarded ad.
    /// </summary>
    private static void WinTheLastMove(HeadlessGame game, bool isBehindAnAd)
    {
        game.PlayLudoTurn(roll: 1);
        if (isBehindAnAd)
        {
            game.WaitForAd(AdKind.Interstitial);
            // The pause has to come while the interstitial is still open, since it is this pause
            // that ends the game and writes the counts.
            game.Pause(TimeSpan.FromSeconds(2));
            game.CloseInterstitial();
        }

        var wheel = game.WaitFor<Ludo.Views.RotateRewardView>();
        // The tap waits for one fixed value, so that the first run and each replay are paid alike.
        // Tapping at whatever value came up could change the coins and break the comparison of
        // tallies.
        game.WaitUntil(() => wheel.CaculateCurrentTime() == 4);
        game.TapAt(game.Reach("nothanks"));
        game.WaitFor<Ludo.Views.PanelGameOver>();
        // Time for the payout and the last writes. The caller lowers its flag and reads the tally
        // right after this.
        game.Seconds(3);
    }

    // The coins, and every count that the end of a game against the computer raises.
    private static string LudoTally() =>
        $"{UserAssetMgr.GetInstance().CoinNum} coins, score {SubGamePlayerPrefsHelper.GetInt(Ludo.Core.LudoPrefKey.PlayerScore)}, "
        + $"finished {SubGamePlayerPrefsHelper.GetInt(Ludo.Core.LudoPrefKey.FinishedComputerGames)}, "
        + $"wins at levels {string.Join(",", Ludo.Core.GlobalInfo.Instance.Data.MachineLevelFinishedData.Values)}";

    // A stake match gives mission experience, pass keys and striker experience, which its result owes with the prize;
    // new PeakShot stars give mission experience and pass keys, owed with their star coins.
    private static bool GivesProgress(string exchange) => exchange.StartsWith("stake", StringComparison.Ordinal) || exchange == "PeakShot stars";

    /// <summary>
    /// Must be called from the lobby, where the button is. It returns once Ludo's home scene is up,
    /// so callers can tap there straight away.
    /// </summary>
    private static void EnterLudo(HeadlessGame game)
    {
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
    }

    // Waits until the open rewarded ad says it was watched, and takes what a stop at that moment leaves.
    private static void TakeOnceWatched(HeadlessGame game, CrashPoints points)
    {
        var ad = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
        game.WaitUntil(() => ad.IsEarned);
        points.Take();
    }

    // Starts again on the one stop taken, which must owe what the watched ad gave.
    private static HeadlessGame StartOnTheStop(CrashPoints points)
    {
        // The caller must have taken exactly one copy. The new game runs on that folder itself, so
        // points has to outlive the game returned here.
        var (folder, isOwing) = Assert.Single(points.Points);
        Assert.True(isOwing);
        return LobbySteps.StartInLobby(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
    }

    /// <summary>
    /// Goes as far as the tap that asks for the ad and leaves the waiting to the caller. A name
    /// without a case, such as "shop ad reward", takes the default.
    /// </summary>
    private static void OpenAd(HeadlessGame game, string placement)
    {
        switch (placement)
        {
            case "coins where coins are missing":
                NotEnoughProcess.Run(400_000, game.OpenShop().lobbyPop);
                game.Seconds(1f);
                game.Tap("freeplay");
                break;
            case "free coins":
                game.Tap("ButtonFreeCoin");
                game.Seconds(6.5f);
                game.Tap("ButtonCollect");
                break;
            case "double experience":
                game.Tap("ButtonDoubleExp");
                break;
            case "trial set":
                // 600 seconds is ten minutes, so the stamp still lies ahead while the dialog is
                // open.
                GlobalInfo.Instance.AssetsTrialPopupTimestamp = AssetsMgr.GetInstance().SteadyUnixNow + 600;
                AssetTrialPopupDialog.Open(Scene.Find("LobbyPop"), bContinue: false);
                game.Seconds(1f);
                game.Tap("ViewButton");
                break;
            case "Ludo free coins":
                EnterLudo(game);
                game.TapLudo("btn_getcoins");
                break;
            case "Ludo bankrupt coins doubled":
                EnterLudo(game);
                UserAssetMgr.GetInstance().CoinNum = 0;
                // Opens the panel directly on an emptied balance, so no game has to be lost first.
                Ludo.Core.UIManager.Instance.Open<Ludo.Views.PanelBankruptCoin>(Ludo.Core.UIName.GAME_BANKRUPT_COINS);
                game.TapLudo("btn_ok");
                break;
            case "Ludo prize on the wheel":
                EnterLudo(game);
                game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", Ludo.Core.GameMode.Computer, stake: 1000), "56 57 57 57");
                game.WaitUntil(Ludo.Core.AdsHelper.GetInstance().IsLoadReward);
                game.PlayLudoTurn(roll: 1);
                game.WaitFor<Ludo.Views.RotateRewardView>();
                game.TapLudo("RotateReward/btn_again");
                break;
            case "pass bonus":
                PassSteps.CompletePassLevels(1);
                game.OpenPass();
                game.Tap(game.WaitFor<PassVideoPopup>().Node.Find("Canvas/wincontent/ButtonOk"));
                break;
            default:
                // Takes the last item of the free list, so this placement depends on the order of
                // that list.
                game.Tap(game.OpenShop().shopFreeItemList[^1].Node.Find("Button"));
                break;
        }
    }

    /// <summary>
    /// Runs the setup at once and returns the exchange itself as an action, so the caller can read
    /// totals and set the ledger hook in between. The action must not return before everything is
    /// paid, because the caller reads the final total next. Actions that call Take themselves add
    /// states that a ledger step need not mark, such as the one before the exchange.
    /// </summary>
    private static Action<CrashPoints> Prepare(HeadlessGame game, string exchange)
    {
        var wallet = UserAssetMgr.GetInstance();
        switch (exchange)
        {
            case "stake prize":
                game.StartStakeMatch();
                return points =>
                {
                    points.Take();
                    Assert.Equal(Winner.Me, game.PlayRobotMatch());
                    // The condition also acts: it taps the spin offer away whenever that shows. It
                    // ends the wait only when the rematch image is up and nothing is owed.
                    points.Frames(game, until: () =>
                    {
                        if (game.ShowsNode(DeclineSpinButton))
                        {
                            game.Tap(DeclineSpinButton);
                        }

                        return game.ShowsNode("ImageRematch") && Ledger.Pending.Count == 0;
                    });
                };

            // A lost match pays no prize, but it gives experience and keys as the result is shown.
            case "stake match lost":
                game.StartStakeMatch();
                return points =>
                {
                    points.Take();
                    Assert.Equal(Winner.Opponent, game.PlayRobotMatch(toWin: false));
                    points.Frames(game, until: () => game.ShowsNode("ImageRematch") && Ledger.Pending.Count == 0);
                };

            case "Lucky7 winnings":
                game.OpenLucky7();
                game.PickRange(Lucky7Mgr.BetRangeEnum.Seven);
                return points =>
                {
                    var dim = Scene.Get<Lucky7Behaviour>().Node.Find("Canvas/GameMaskBg");
                    // Hands the manager a winning answer directly, so the outcome does not hang on
                    // chance. The points 3 and 4 add up to 7, which matches the range picked
                    // above.
                    Lucky7Mgr.GetInstance().NetworkLucky7RollResponse(new LuckySevenResultResp { Win = true, Coin = 500_000, Points = { 3, 4 } });
                    bool isDimmed = false;
                    // isDimmed remembers that the mask has been up. Before it appears the
                    // condition is false, while it shows it is still false, and once it is gone
                    // again it is true. Checking only for a hidden mask would end the wait at the
                    // first frame.
                    points.Frames(game, until: () => (isDimmed |= dim.Active) && !dim.Active);
                };

            case "theme prop":
                int prop = ThemeSteps.FirstLocked(PropTypes.Striker);
                // One coin more than the price, so the exchange can be afforded and 1 coin is left
                // after it.
                wallet.CoinNum = AssetsMgr.GetInstance().GetTrialCoins(prop) + 1;
                game.OpenTab(LobbyBottomButton.EButtonType.Theme);
                game.TapCard(prop);
                return points =>
                {
                    points.Take();
                    game.Press("ExchangeButton");
                    game.Release();
                    points.Frames(game, until: () => wallet.StrikerUsing == prop && Ledger.Pending.Count == 0);
                };

            case "PeakShot stars":
                game.OpenLevel(1);
                return points =>
                {
                    game.SolveLevel();
                    points.Frames(game, until: () => game.ShowsNode("ButtonNext") && Ledger.Pending.Count == 0);
                };

            case "mission award":
                var missions = MissionTreeMgr.GetInstance();
                // The experience for levels 1 to 3 plus 1. If they took 10, 20 and 30, the room
                // would give "61|0", so a single win passes all three and leaves several awards to
                // collect at once.
                var room = new RoomMgr.RoomConfig { game_exp = $"{Enumerable.Range(1, 3).Sum(missions.GetLevelExp) + 1}|0" };
                RoomMgr.GetInstance().SelectedRoomConfig = room;
                // Posts the result of a won bout directly, so no match has to be played for the
                // experience.
                E_ON_GAME_VS_ROBOT_BOUT_RESULT.Post(new VsRobotBoutResultEventArgs { RoomConfig = room, Winner = Winner.Me });
                game.Frames(2);
                return points =>
                {
                    bool isGot = false;
                    // Listening starts before the request, so an answer given within the call
                    // itself is not missed.
                    missions.Listen<GetTaskTreeAwardResp>(E_ON_MISSION_TREE_AWARD_GOT, _ => isGot = true);
                    missions.RequestGetTaskTreeAllAward();
                    points.Frames(game, until: () => isGot);
                };

            case "store purchase":
                game.OpenTab(LobbyBottomButton.EButtonType.Shop);
                return points =>
                {
                    game.Tap("Coin2/Button");
                    game.AnswerPurchase();
                    // The condition is true from the outset, so there is nothing to wait for. The
                    // states inside the purchase are copied by the ledger hook while
                    // AnswerPurchase runs.
                    points.Frames(game, until: () => true);
                };

            case "pass rewards":
                PassSteps.CompletePassLevels(2);
                return points =>
                {
                    game.OpenPass();
                    points.Frames(game, until: () => Ledger.Pending.Count == 0);
                };

            case "award pop-up":
                return points =>
                {
                    // Awards two currencies in one pop-up, so a stop between them would show up in
                    // the total. Nothing taps the pop-up, which has to close by itself to end the
                    // wait.
                    CongratulationsBehaviour.Open(null, [new GetPropItemInfo { propId = PropIds.Coins, num = 7_000 }, new GetPropItemInfo { propId = PropIds.Gems, num = 3 }]);
                    points.Frames(game, until: () => !CongratulationsBehaviour.isOpened);
                };

            case "striker experience cards":
                UserPropAssetMgr.GetInstance().Add(CrashPoints.CardStriker);
                UserPropAssetMgr.GetInstance().Add(PropIds.StrikerExp, 1_000);
                return points =>
                {
                    // The upgrade is one call with no frames to step through, so the copies are
                    // taken right before and right after it.
                    points.Take();
                    Assert.True(UserStrikerAttributeMgr.GetInstance().UpgradeByExpProp(CrashPoints.CardStriker));
                    points.Take();
                };

            case "PeakShot retry":
                // One bout more than the ad test sets. Here the coin button has to show, as the
                // retry is paid from the balance.
                game.SetLevelProgress(OneHeartLevel, bouts: 3);
                game.OpenLevel(OneHeartLevel);
                game.WasteHearts();
                game.WaitUntil(() => game.ShowsNode("ButtonCoin"));
                return points =>
                {
                    points.Take();
                    game.Press("ButtonCoin");
                    game.Release();
                    // The board can be missing while the level is set up again, so TryGet is
                    // matched against a pattern that is false for null. Used being 0 marks the new
                    // bout, which is when the price stops being owed back.
                    points.Frames(game, until: () => Scene.TryGet<PeakShotLevelPlayBoard>() is { Attempts.Used: 0 } && Ledger.Pending.Count == 0);
                };

            case "shop ad reward":
                game.OpenTab(LobbyBottomButton.EButtonType.Shop);
                return points =>
                {
                    // The ledger is empty before the request, so waiting for that alone could end
                    // at once. The total must also have moved away from this one.
                    string unpaid = CrashPoints.Held();
                    var tasks = FreeTaskMgr.GetInstance();
                    tasks.RequestGetShopAdReward(tasks.ShopAdTaskAwardDic.Keys.First());
                    points.Frames(game, until: () => Ledger.Pending.Count == 0 && CrashPoints.Held() != unpaid);
                };

            case "free coins":
                return points =>
                {
                    // Kept for the same reason as in the shop ad case: an empty ledger is also the
                    // state before anything was collected.
                    string unpaid = CrashPoints.Held();
                    FreeTaskMgr.GetInstance().CollectFreeCoinAward();
                    points.Frames(game, until: () => Ledger.Pending.Count == 0 && CrashPoints.Held() != unpaid);
                };

            case "Ludo coins in flight":
                EnterLudo(game);
                return points =>
                {
                    var flight = Ludo.Views.CoinPayout.Fly(default, 2_500);
                    points.Frames(game, until: () => flight.IsCompleted);
                };

            // The gem exchange lands here. It is done within one call, so it takes its own copies
            // on either side, and the crash test does not expect to find one that owes something.
            default:
                return points =>
                {
                    points.Take();
                    Assert.True(wallet.GemExchangeCoins(3));
                    points.Take();
                };
        }
    }
}
