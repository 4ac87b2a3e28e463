/*
 * Runs the shop's coin flight and its balance counter in a headless game, stepping game time
 * between the call or event that starts an animation and the check on where it stands.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class FlightTests
{
    [Fact]
    public void A_burst_takes_what_the_pool_holds_lands_on_its_target_and_completes_once()
    {
        using var game = HeadlessGame.Start();
        var coins = game.OpenShop().Node.GetInChildren<CoinCollection>();
        var target = new Vector2(-2f, 7f);
        int completions = 0;

        foreach (var amount in Enum.GetValues<TreasureCollection.AmountTypeEnum>())
        {
            coins.CollectCoins(Vector2.Zero, target, amount, playAudio: true, () => completions++, sortingOrder: 0);
            game.Seconds(coins.MaxAnimDuration + 0.1f);
        }

        var pieces = coins.Node.AllInChildren<CoinEffectBehaviour>().Select(piece => piece.Node).ToList();
        // Each burst completes once, and 6 pieces exist after both because they are reused.
        Assert.Equal((6, 2, 23), (pieces.Count, completions, coins.Node.Get<Canvas>().SortingOrder));
        Assert.All(pieces, piece => Assert.True(!piece.Active && Vector2.Distance(piece.Position, target) < 0.01f));
    }

    [Fact]
    public void A_counter_counts_up_to_a_huge_balance_and_a_plain_change_cuts_the_count_short()
    {
        using var game = HeadlessGame.Start();
        game.OpenShop();
        var counter = Scene.Get<AssetCoinMointer>().Node.Get<IndianNumberText>();

        // The count lasts 1 second after a delay of 0.5. At 0.4 seconds the old balance still
        // shows, and at 1.7 the count is over. The amount does not fit in 32 bits.
        E_NOTIFY_COIN_UPDATE.Post(5_000_000_001L, 1f, 0.5f);
        game.Seconds(0.4f);
        Assert.Equal(100_000, counter.number);
        game.Seconds(1.3f);
        Assert.Equal(5_000_000_001, counter.number);

        E_NOTIFY_COIN_UPDATE.Post(9_000_000_000L, 1f, 0f);
        // Comes while the count to 9,000,000,000 is due to run, which would otherwise have ended
        // there by 1.2 seconds.
        Wallet.CoinNum = 7;
        game.Seconds(1.2f);
        Assert.Equal(7, counter.number);
    }
}
