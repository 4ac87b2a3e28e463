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

    private static Owed OweProp(int id) => new() { Kind = OwedKinds.ThemeProp, Key = $"{id}", Props = [new OwedProp { Id = id }] };
}
