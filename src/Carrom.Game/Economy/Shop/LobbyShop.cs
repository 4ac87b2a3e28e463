/*
 * Runs the shop page from being shown to being hidden. OnStart links the cards to the page and
 * starts the store; OnShown subscribes to events, builds the free items, fills the pack cards and
 * requests a rewarded ad. OnHidden undoes the subscriptions and free items and ends a running
 * purchase check. Product lists may arrive late, so the cards are filled again when the store
 * reports that it is initialized.
 */
using Carrom.Game.Lobby;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>The lobby's shop page: coin packs, gem packs and the day's free items. It listens only while it is shown.</summary>
public sealed partial class LobbyShop : Component, ILobbyShow
{
    private const float TabBarHeight = 128f;

    /// <summary>
    /// The handles of the current subscriptions, kept because removing a listener needs its handle.
    /// </summary>
    private readonly List<IEventHandleInfo> _listeners = [];

    [Bind] private ScrollView _scrollView = null!;
    [Bind] private CoinShopItem[] coinShopItems = [];
    [Bind] private GemShopItem[] gemShopItems = [];

    /// <summary>Where the page opens its pop-ups.</summary>
    public Node? lobbyPop { get; set; }

    private static IAPMgr Purchases => IAPMgr.GetInstance();

    public void OnShown(bool onStart)
    {
        LogEventHelper.LogEvent("LobbyShopOnShown");
        RegisterEventListener();
        LoadFreeItems();
        RefreshPackItems();
        TrialDialogs.OpenIfEnded(lobbyPop);
        FitAboveBanner();
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.FreeShop);
    }

    /// <summary>
    /// Also runs on destruction, possibly after the page was already hidden. A second run finds
    /// both lists empty and does nothing to them.
    /// </summary>
    public void OnHidden()
    {
        UnRegisterEventListener();
        DestroyFreeItems();
        if (checkTween is { IsActive: true })
        {
            // Nothing else would take the waiting overlay down.
            EndPurchaseCheck();
        }
    }

    protected override void OnStart()
    {
        LogEventHelper.Direct.Visits.LogEvent("StoreBehaviour.Start");
        // A card passes its purchase on through this reference and does nothing on a click while
        // it is null.
        Array.ForEach(coinShopItems, item => item.coinShop = this);
        Array.ForEach(gemShopItems, item => item.gemShop = this);
        Purchases.InitializePurchasing();
        // Covers products that are already known; later ones come with E_GOOGLE_IAP_INITIALIZED.
        RefreshPackItems();
    }

    protected override void OnDestroy() => OnHidden();

    /// <summary>
    /// Pairs cards and packs by position and stops at the shorter list. With 6 cards and 4 packs,
    /// the last two cards are left as they are.
    /// </summary>
    private static void ShowPacks(IEnumerable<ShopPackItem> items, List<IAPMgr.AvailableProduct> packs)
    {
        foreach (var (item, pack) in items.Zip(packs))
        {
            item.Show(pack);
        }
    }

    private void RegisterEventListener()
    {
        // Shown twice in a row, the page must still pay a reward once.
        UnRegisterEventListener();
        _listeners.AddRange(
            this.Listen(E_GOOGLE_IAP_INITIALIZED, RefreshPackItems),
            this.Listen(E_NETWORK_LOBBY_PURCHASE_SUCCEED, StartPurchaseCheck),
            this.Listen(E_NETWORK_LOBBY_PURCHASE_FAILED, OnPurchaseFailed),
            this.Listen(E_NETWORK_GEM_EXCHANGE_CHEST, EndWaiting),
            this.Listen(E_UI_SHOP_EXCHANGE_CHEST_NOT_ENOUGH, BuyMissingGems),
            this.Listen(E_UI_SHOP_FREE_AD_BUTTON_CLICK, OnFreeAdClick),
            this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnRewardedAdEarned),
            this.Listen(E_NOTIFY_ON_SHOP_AD_TASK_GET_REWARD_COMPLETED, OnFreeRewardClaimed),
            this.Listen(E_AD_ON_BANNER_SHOWN_HIDDEN, FitAboveBanner));
    }

    private void UnRegisterEventListener()
    {
        _listeners.ForEach(listener => listener.RemoveListener());
        _listeners.Clear();
    }

    private void RefreshPackItems()
    {
        ShowPacks(coinShopItems, Purchases.availableProducts);
        ShowPacks(gemShopItems, Purchases.availableGemProducts);
    }

    /// <summary>
    /// Sets the bottom edge from constants instead of adding to its present value, so repeated
    /// banner events do not pile up. Without a banner it is 128, with one 128 + AdHeight.
    /// </summary>
    private void FitAboveBanner()
    {
        float banner = AdMgr.GetInstance().IsBannerShown() ? AdMgr.AdHeight : 0f;
        _scrollView.Node.OffsetMin = _scrollView.Node.OffsetMin with { Y = TabBarHeight + banner };
    }
}
