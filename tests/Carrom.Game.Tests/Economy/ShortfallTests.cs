/*
 * Tests what happens when a player lacks coins: gems are exchanged, or a dialog offers to buy or
 * to watch an ad. NotEnoughProcess.Run picks the dialog from the missing sum and the gems in the
 * wallet. The tests then press its buttons and compare balances and callbacks, starting from
 * 100,000 coins and 10 gems.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class ShortfallTests
{
    [Fact]
    public void Gems_cover_a_shortfall_once_and_the_caller_hears_of_it()
    {
        using var game = HeadlessGame.Start();
        NotEnoughProcess.Run(25_000, game.OpenShop().lobbyPop, GemExchangeCoins.SceneEnum.RoomSelected);
        var heard = new List<GemExchangeCoins.SceneEnum>();
        Wallet.Listen<GemExchangeCoins.SceneEnum>(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, heard.Add);
        game.Seconds(1f);
        // The back key has to leave the dialog open, as its button is tapped next.
        game.Escape();

        game.Tap("buttonOK");
        game.WaitUntil(() => Scene.TryGet<GemExchangeCoins>() is null);

        // Three gems bring 30,000 coins, 10,000 each: the missing 25,000 is rounded up to whole
        // gems.
        Assert.Equal((130_000, 7), Balances);
        Assert.Equal([GemExchangeCoins.SceneEnum.RoomSelected], heard);
    }

    [Theory]
    [InlineData("wincontent/buynow", NotEnoughCoin.CloseFlag.Buy)]
    [InlineData("wincontent/Close", NotEnoughCoin.CloseFlag.Close)]
    public void Without_the_gems_one_dialog_opens_and_reports_how_it_was_left(string button, NotEnoughCoin.CloseFlag flag)
    {
        using var game = HeadlessGame.Start();
        var popups = game.OpenShop().lobbyPop;
        var heard = new List<NotEnoughCoin.CloseFlag>();
        NotEnoughProcess.Run(125_000, popups, closeAction: heard.Add);
        // The second call comes while the first dialog is pending. It has to open nothing and
        // report nothing: the text shows 125000 and one flag is heard.
        NotEnoughProcess.Run(999_000, popups, closeAction: heard.Add);
        game.WaitForText("125000");

        game.Tap(button);
        game.WaitUntil(() => Scene.TryGet<NotEnoughCoin>() is null);

        Assert.Equal([flag], heard);
        Assert.Equal((100_000, 10), Balances);
    }

    [Theory]
    [InlineData(25_000, "playfree")]
    [InlineData(400_000, "freeplay")]
    public void An_ad_pays_a_fixed_sum_in_either_dialog(long missing, string button)
    {
        using var game = HeadlessGame.Start();
        NotEnoughProcess.Run(missing, game.OpenShop().lobbyPop);
        game.Seconds(1f);
        // This earned ad belongs to another scene, the free shop. It must not pay here, as the
        // balance below allows for a single 50,000.
        E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED.Post(AdController.AdRewardedShowScenes.FreeShop);

        game.Tap(button);
        game.WatchRewardedAd();
        game.WaitFor<CoinEffectBehaviour>();
        game.WaitUntil(() => Scene.TryGet<ShortfallDialog>() is null);

        Assert.Equal((150_000, 10), Balances);
    }
}
