/*
 * Plays purchases, gem offers and free rewards through the shop page of a headless game with a
 * local store. A typical test opens the shop, taps a pack, answers the purchase sheet and lets
 * seconds pass. It then compares the wallet, the tips and the waiting overlay. A new game begins
 * with 100,000 coins and 10 gems, which the expected balances build on. Some tests post the game's
 * events themselves to reach states that taps alone would not.
 */
using Carrom.Game.Economy;
using Carrom.Messages.Diamonds;
using Carrom.Messages.FreeTask;
using Carrom.Platform;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Economy;

public sealed class ShopTests
{
    /// <summary>
    /// The tests take this node's visibility as the sign that a purchase is still being waited for.
    /// </summary>
    private const string Waiting = "Waiting/Canvas";

    private static IAPMgr Purchases => IAPMgr.GetInstance();

    private static LocalStore Store => (LocalStore)Services.Get<IStoreService>();

    /// <summary>
    /// Coin2 adds 3,100,000 to the 100,000 coins, and the counter shows 3,200,000 as 32 lakh. Gem3
    /// adds 310 to the 10 gems.
    /// </summary>
    [Theory]
    [InlineData("Coin2", 3_200_000, 10, "32L")]
    [InlineData("Gem3", 100_000, 320, "320")]
    public void A_bought_pack_is_credited_once_flies_to_its_counter_and_ends_the_ads(string pack, long coins, long gems, string counter)
    {
        using var game = HeadlessGame.Start();
        game.OpenShop();

        game.Tap($"{pack}/Button");
        game.AnswerPurchase();
        var piece = game.WaitFor<FlyingTreasure>();

        Assert.Equal(pack.StartsWith('C'), piece is CoinEffectBehaviour);
        game.Seconds(3f);
        Assert.True(game.Shows(counter));
        Assert.False(game.ShowsNode(Waiting));
        // Reading the balances after a restart shows that the credit was saved and that the next
        // start does not pay it again.
        game.Restart();
        game.OpenShop();
        Assert.Equal((coins, gems), Balances);
        Assert.True(Purchases.IsUserPayed() && Props.Get(PropIds.NoAd)!.Equipping);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("back key")]
    [InlineData("declined")]
    public void A_purchase_that_falls_through_changes_nothing_and_ends_the_wait(string how)
    {
        using var game = HeadlessGame.Start();
        game.OpenShop();
        var tips = ListenForTips();
        // In the declined case the player agrees to buy and the store refuses. In the other two
        // the player leaves the sheet.
        Store.DeclinesPayment = how == "declined";

        game.Tap("Coin1/Button");
        game.WaitFor<PurchaseSheet>();
        if (how == "back key")
        {
            game.Escape();
        }
        else
        {
            game.AnswerPurchase(buys: how == "declined");
        }

        game.Seconds(1f);
        Assert.Equal(["Tip_Purchase_Failed"], tips);
        Assert.Equal((100_000, 10), Balances);
        Assert.False(Purchases.IsUserPayed() || game.ShowsNode(Waiting) || game.Loop.IsHeld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_bought_as_soon_as_the_shop_opens_from_elsewhere_ends_the_wait(bool declined)
    {
        using var game = HeadlessGame.Start();
        game.Frames(1);
        game.WaitUntil(() => Scene.Name != SceneName.SPLASH);
        Store.DeclinesPayment = declined;

        // This enters the main scene with the shop already chosen, and the tap follows as soon as
        // the scene is there, without the usual opening of the shop.
        ToScene.ToMainScene(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyShop });
        game.WaitForScene(SceneName.Main);
        game.Tap("Coin1/Button");
        game.AnswerPurchase();
        game.Seconds(3f);

        Assert.Equal(declined ? (100_000, 10) : (1_100_000, 10), Balances);
        Assert.False(game.ShowsNode(Waiting));
    }

    [Fact]
    public void A_success_that_never_reaches_the_wallet_ends_in_the_busy_tip()
    {
        using var game = HeadlessGame.Start();
        game.OpenShop();
        var tips = ListenForTips();
        game.Tap("Coin1/Button");
        // The purchase is cancelled so that nothing is credited, and its failure tip is cleared
        // before the success is posted by hand.
        game.AnswerPurchase(buys: false);
        tips.Clear();

        E_NETWORK_LOBBY_PURCHASE_SUCCEED.Post("lost");
        // The tip has to come between 14.5 and 17.5 seconds after the success, and once.
        game.Seconds(14.5f);
        Assert.Empty(tips);
        game.Seconds(3f);
        Assert.Equal(["Tip_Purchase_Server_Busy"], tips);
    }

    [Fact]
    public void Leaving_the_page_during_the_check_ends_the_wait()
    {
        using var game = HeadlessGame.Start();
        var shop = game.OpenShop();
        game.Tap("Coin1/Button");
        game.AnswerPurchase();
        // The overlay has to be up before the page is left, or its absence at the end would prove
        // nothing.
        Assert.True(game.ShowsNode(Waiting));

        shop.OnHidden();
        game.Frames(3);

        Assert.False(game.ShowsNode(Waiting));
    }

    [Fact]
    public void The_shop_sets_the_store_up_again_after_a_failure()
    {
        // The test holds on to the store that the factory returns, so that it can end the failure
        // while the game runs.
        var store = new LocalStore { FailsSetup = true };
        using var game = HeadlessGame.Start(new() { Services = services => services.Add<IStoreService>(() => store) });
        game.WaitUntil(() => Props.IsReady());
        Assert.False(Purchases.IsInitialized());

        store.FailsSetup = false;
        game.OpenShop();
        Purchases.InitializePurchasing();

        game.WaitForText("₹149");
        Assert.Equal([49m, 149m, 250m, 499m, 1000m], Purchases.availableProducts.Select(pack => pack.decimalPrice));
    }

    [Fact]
    public void The_first_pay_pack_is_credited_with_no_window_open_and_its_offer_rests_for_an_hour()
    {
        using var game = HeadlessGame.Start();
        // The page is opened and hidden again, so the credit below has to work without a shop
        // window to receive it.
        game.OpenShop().OnHidden();
        Purchases.SetFirstPayShow();
        Assert.False(Purchases.CanShowFirstPay());
        // Exactly one hour is enough for the offer to return.
        game.MoveCalendar(TimeSpan.FromHours(1));
        Assert.True(Purchases.CanShowFirstPay());

        Purchases.BuyProductID(Purchases.availableFirstPayProducts.Single().id);
        game.AnswerPurchase();

        // The pack adds 10,000,000 coins and 100 gems. Once it is bought the offer is gone,
        // although its hour of rest was over.
        Assert.Equal((10_100_000, 110), Balances);
        Assert.NotNull(Props.Get(PropIds.FirstPayBoard));
        Assert.False(Purchases.CanShowFirstPay());
    }

    [Fact]
    public void The_paid_flag_follows_a_restored_wallet()
    {
        using var game = HeadlessGame.Start();
        game.OpenShop();
        // No purchase is made here: the paid flag exists only in the saved cache, so it has to be
        // taken over when the wallet loads it.
        UserAssetCacheMgr.GetInstance().SaveCache(0, new() { IapCacheInfo = { IapPayed = true } });

        Wallet.LoadCache(isStartUp: false);
        game.WaitUntil(Purchases.IsUserPayed);
    }

    /// <summary>
    /// A price without a fraction keeps its zeros, as in 100. The dot of "Rs." does not begin a
    /// fraction, so "Rs. 100" stays whole and "Rs.100.0" loses only its last part.
    /// </summary>
    [Theory]
    [InlineData("₹49.00", "₹49")]
    [InlineData("₹1,000.00", "₹1,000")]
    [InlineData("49.50", "49.5")]
    [InlineData("100", "100")]
    [InlineData("Rs. 100", "Rs. 100")]
    [InlineData("Rs.100.0", "Rs.100")]
    public void Prices_lose_only_the_zeros_of_a_fraction(string price, string shown) => Assert.Equal(shown, PriceText.FormatPrice(price));

    /// <summary>
    /// With 10 gems in hand a cost of 29 lacks 19, and the pack of 20 fits. A cost of 30 lacks 20
    /// and already moves on to the pack of 100. A cost of 900 lacks 890 and is offered 310.
    /// </summary>
    [Theory]
    [InlineData(29, "20 Gems")]
    [InlineData(30, "100 Gems")]
    [InlineData(900, "310 Gems")]
    public void A_chest_that_costs_too_much_offers_a_fitting_gem_pack(long cost, string offered)
    {
        using var game = HeadlessGame.Start();
        var config = new DiamondsExchangeBoxConfig { BoxPropId = 9001, Diamondscost = cost };
        ShopExchangeChestItem.Create(game.OpenShop().Node, config);

        game.Tap("ShopExchangeChestItem/Button");

        game.WaitForText(offered);
    }

    [Fact]
    public void A_free_item_pays_for_each_ad_until_it_is_used_up_and_returns_after_midnight()
    {
        using var game = HeadlessGame.Start(new() { OnlyRewardedAds = true });
        var jackpot = game.OpenShop().shopFreeItemList[^1].Node;
        Assert.Equal(new Vector2(222, -81), jackpot.AnchoredPosition);

        // The second round taps the same button that the first one saw replaced by the cooldown,
        // so it has to be back after midnight.
        foreach (int day in new[] { 1, 2 })
        {
            long before = Wallet.CoinNum;
            game.Tap(jackpot.Find("Button"));
            game.WatchRewardedAd();
            game.Seconds(4f);
            Assert.InRange(Wallet.CoinNum - before, 30_000, 59_999);
            Assert.Equal((false, true), (jackpot.Find("Button").Active, jackpot.Find("CoolDown").Active));
            // Moves to a moment just after the next midnight: one second past it in the first
            // round, two in the second.
            game.MoveCalendar(Clock.Now.Date.AddDays(1).AddSeconds(day) - Clock.Now);
        }
    }

    [Fact]
    public void A_claimed_free_reward_is_paid_once_however_often_the_page_was_shown()
    {
        using var game = HeadlessGame.Start();
        // The page is shown a second time without being hidden, so a handler added at each showing
        // would pay the reward twice.
        game.OpenShop().OnShown(onStart: false);

        E_NOTIFY_ON_SHOP_AD_TASK_GET_REWARD_COMPLETED.Post(true, new AwardItem { PropId = PropIds.Gems, Count = 4 });
        game.WaitUntil(() => Wallet.GemNum != 10);
        // The wait above ends at the first payment. These seconds give a second one time to arrive
        // and spoil the balance.
        game.Seconds(3f);

        Assert.Equal((100_000, 14), Balances);
    }

    /// <summary>
    /// The list returned is live: tips are added as they are posted, so a caller can clear it
    /// midway and go on reading.
    /// </summary>
    private static List<string> ListenForTips()
    {
        var tips = new List<string>();
        Wallet.Listen<string, float>(E_NOTIFY_TIP_KEY, (key, _) => tips.Add(key));
        return tips;
    }
}
