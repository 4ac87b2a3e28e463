using Carrom.Game.Economy;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class OwedLedgerTests
{
    private static OwedLedger Ledger => OwedLedger.GetInstance();

    [Fact]
    public void A_wallet_that_had_to_start_anew_still_hands_over_the_props_that_it_owes()
    {
        using var game = StartEconomy();
        int[] strikers = Locked(PropTypes.Striker);
        Ledger.Settle(Ledger.Owe(OweProp(strikers[0]), coinCost: 1_000));
        game.RestartEconomy(whileStopped: () =>
            Array.ForEach(Directory.GetFiles(Path.Combine(game.Folders.Saves, "gamedata/0"), "userasset.data*"), File.Delete));
        game.Frames();

        Ledger.Settle(Ledger.Owe(OweProp(strikers[1]), coinCost: 1_000));

        Assert.NotNull(Props.Get(strikers[1]));
        Assert.Equal(99_000, Wallet.CoinNum);
    }

    [Fact]
    public void A_kind_that_its_feature_finishes_is_paid_when_the_feature_says_how_and_not_before()
    {
        using var game = StartEconomy();
        Ledger.Owe(new Owed { Kind = OwedKinds.PeakShotStars, Key = "1:3", Coins = 5_000 });
        Ledger.Owe(new Owed { Kind = OwedKinds.Lucky7Winnings, Coins = 40_000 });
        game.RestartEconomy();
        var finished = new List<string>();

        Ledger.SettleAll();
        Assert.Equal((140_000L, 1), (Wallet.CoinNum, Ledger.Pending.Count));
        Ledger.OnFinish(OwedKinds.PeakShotStars, owed => finished.Add(owed.Key));

        Assert.Equal((145_000L, 0), (Wallet.CoinNum, Ledger.Pending.Count));
        Assert.Equal(["1:3"], finished);
    }

    // A game that ended while the folder kept its file could be played on from that file and end again: its result stays
    // owed, also across stops, until the file goes, and is paid once however often it ends.
    [Fact]
    public void A_result_whose_ended_file_the_folder_keeps_stays_owed_across_stops_and_is_paid_once_when_the_file_goes()
    {
        using var game = StartEconomy();
        var assets = new DefaultMainGameUserAssetsImpl();
        const string ended = "subgames/ended/game.bin";
        string file = LocalCacheHelper.GetFullPath(ended);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, [1]);
        long before = Wallet.CoinNum;
        using (Immutable(Path.GetDirectoryName(file)!))
        {
            long id = assets.OweResult(2_000, counters: [], ended);
            assets.PayOwedPart(id, 500);
            assets.PayOwed(id);
            Assert.Equal(id, assets.OweResult(2_000, counters: [], ended));
            assets.PayOwedPart(id, 500);
            assets.PayOwed(id);
            Assert.Equal((before + 1_000, 1), (Wallet.CoinNum, Ledger.Pending.Count));

            game.RestartEconomy();
            assets = new DefaultMainGameUserAssetsImpl();
            Ledger.SettleAll();
            Assert.Equal((before + 1_000, 1, true), (Wallet.CoinNum, Ledger.Pending.Count, File.Exists(file)));
        }

        // The next payment of anything settles it, and no later start pays it again.
        assets.PayOwed(assets.OweCoins(0));
        Assert.Equal((before + 2_000, 0, false), (Wallet.CoinNum, Ledger.Pending.Count, File.Exists(file)));
        game.RestartEconomy();
        _ = new DefaultMainGameUserAssetsImpl();
        Ledger.SettleAll();
        Assert.Equal(before + 2_000, Wallet.CoinNum);
    }

    // The end of a game is recorded before its counts are made: a start that finds it owed raises each of them to what
    // the end counted and lowers none, also from a record of one counter kept by an earlier build.
    [Fact]
    public void A_result_that_a_stop_left_owed_raises_each_of_its_counters_at_the_next_start_and_lowers_none()
    {
        using var game = StartEconomy();
        var assets = new DefaultMainGameUserAssetsImpl();
        Preferences.SetInt("later", 9);
        assets.OweResult(500, [("later", 4), ("wins", 3)], "");
        Ledger.Owe(new Owed { Kind = OwedKinds.SubGameResult, Coins = 200, Key = "score|2|" });
        long before = Wallet.CoinNum;

        game.RestartEconomy();
        _ = new DefaultMainGameUserAssetsImpl();
        Ledger.SettleAll();

        Assert.Equal((3, 9, 2), (Preferences.GetInt("wins"), Preferences.GetInt("later"), Preferences.GetInt("score")));
        Assert.Equal((before + 700, 0), (Wallet.CoinNum, Ledger.Pending.Count));
    }

    // A Ludo game that ended where the folder refused its delete is over also at the next start that finds its file: the
    // record of its end tells Ludo, which neither offers it to be continued nor lets its win be played and paid again.
    [Theory]
    [InlineData(true, "56 57 57 57")]
    [InlineData(false, "||56 57 57 57")]
    public void A_Ludo_game_whose_file_outlasts_its_end_and_a_restart_is_not_offered_to_be_continued(bool isWon, string tokens)
    {
        using var game = LobbySteps.StartInLobby();
        EnterLudo(game);
        game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", Ludo.Core.GameMode.Computer, stake: 1000), tokens);
        game.WaitUntil(Ludo.Core.AdsHelper.GetInstance().IsLoadReward);
        string file = SubGameLocalCacheHelper.GetFullPath(Ludo.Core.RecordFile.SavedGame);
        using (Immutable(Path.GetDirectoryName(file)!))
        {
            while (game.PlayLudoTurn(roll: isWon ? 1 : 2) && !isWon)
            {
            }

            if (isWon)
            {
                var wheel = game.WaitFor<Ludo.Views.RotateRewardView>();
                game.WaitUntil(() => wheel.CaculateCurrentTime() == 4);
                game.TapAt(game.Reach("nothanks"), times: 2);
            }

            game.WaitFor<Ludo.Views.PanelGameOver>();
            game.Seconds(3);
            long coins = Wallet.CoinNum;

            game.Restart();
            game.WaitForLobby();
            EnterLudo(game);
            game.Seconds(1);
            Assert.True(File.Exists(file));
            Assert.Equal((false, false, coins), (game.ShowsNode("btn_continue"), Ludo.Core.SavedGame.Exists, Wallet.CoinNum));
        }

        // Once the folder takes changes again, the file goes, and a prize that waited for it is paid.
        long held = Wallet.CoinNum;
        game.Restart();
        game.WaitForLobby();
        Assert.Equal((false, 0, held + (isWon ? 1000 : 0)), (File.Exists(file), Ledger.Pending.Count, Wallet.CoinNum));
    }

    private static void EnterLudo(HeadlessGame game)
    {
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
    }

    private static IDisposable Immutable(string folder)
    {
        Run("chattr", $"+i {folder}");
        return new Undo(() => Run("chattr", $"-i {folder}"));
    }

    private static void Run(string command, string arguments)
    {
        using var process = System.Diagnostics.Process.Start(command, arguments)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    private static Owed OweProp(int id) => new() { Kind = OwedKinds.ThemeProp, Key = $"{id}", Props = [new OwedProp { Id = id }] };

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
