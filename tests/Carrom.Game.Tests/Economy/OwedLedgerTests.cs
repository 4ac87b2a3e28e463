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
            long id = assets.OweResult(2_000, counter: "", atLeast: 0, ended);
            assets.PayOwedPart(id, 500);
            assets.PayOwed(id);
            Assert.Equal(id, assets.OweResult(2_000, counter: "", atLeast: 0, ended));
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
