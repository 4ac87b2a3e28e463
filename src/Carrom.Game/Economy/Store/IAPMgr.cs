using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Protocol.Trade.ProductCoin;

namespace Carrom.Game.Economy;

/// <summary>Real-money purchases: sets the store up, lists what it offers and grants what is bought.</summary>
public sealed partial class IAPMgr : Singleton<IAPMgr>, IStoreListener
{
    private IStoreController? _controller;
    private IStoreExtensions? _extensions;
    private bool _isInitializing;

    /// <summary>The operation log's ids.</summary>
    private enum Operation
    {
        SetupStarted = 30500,
        SetupSucceeded = 30501,
        SetupFailed = 30502,
        PurchaseAsked = 30506,
        GrantStarted = 30507,
        PurchaseFailed = 30508,
    }

    /// <summary>The coin packs, cheapest first. The other lists keep the store's order.</summary>
    public List<AvailableProduct> availableProducts { get; } = [];

    public List<AvailableProduct> availablePackProducts { get; } = [];

    public List<AvailableProduct> availablePassProducts { get; } = [];

    public List<AvailableProduct> availableGemProducts { get; } = [];

    public List<AvailableProduct> availableFirstPayProducts { get; } = [];

    /// <summary>The catalogue, by store id.</summary>
    public Dictionary<string, Trade.ProductCoin> productCoins { get; private set; } = [];

    public void Initialize()
    {
        this.Listen(E_LOBBY_CLINET_STARTED, OnLobbyStarted);
        this.Listen(E_NOTIFY_USERASSET_RELOADED, OnUserAssetReloaded);
        productCoins = Trade.InitialCoinProducts();
        InitializePurchasing();
        LoadCache();
    }

    /// <summary>Purchases need no game server.</summary>
    public void RegisteNetworkMessageHandlers() { }

    /// <summary>Sets the store up, unless that is done or under way; after a failure it tries again.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized() || _isInitializing)
        {
            return;
        }

        _isInitializing = true;
        LogOperation(Operation.SetupStarted);
        Services.Get<IStoreService>().Initialize(this, [.. productCoins.Keys]);
        Report("GoogleIAP.InitializePurchasing");
    }

    public bool IsInitialized() => _controller is not null && _extensions is not null;

    /// <summary>The amount of a pack as decimal text; null for an unknown id.</summary>
    public string? GetProductBodyById(string id) => productCoins.GetValueOrDefault(id)?.product_body;

    public void BuyCreateTrade(Trade.ProductCoin productCoin) => BuyProductID(productCoin.id);

    /// <summary>Starts a purchase. A product that is not on offer is dropped without any event.</summary>
    public void BuyProductID(string productId)
    {
        LogOperation(Operation.PurchaseAsked, productId);
        if (_controller is not { } store)
        {
            return;
        }

        BackgroundInterstitialTrigger.BanAd();
        if (store.Products.FirstOrDefault(product => product.Id == productId) is { IsAvailable: true } offered)
        {
            store.StartPurchase(offered);
        }
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        _isInitializing = false;
        LogOperation(Operation.SetupSucceeded);
        (_controller, _extensions) = (controller, extensions);
        foreach (var product in controller.Products)
        {
            if (product.IsAvailable && productCoins.TryGetValue(product.Id, out var entry))
            {
                ListOf(entry.type)?.Add(new AvailableProduct(product.Id, product.Title, product.PriceText, product.Price, entry));
            }
        }

        availableProducts.Sort((x, y) => x.decimalPrice.CompareTo(y.decimalPrice));
        E_GOOGLE_IAP_INITIALIZED.Post();
        Report("GoogleIAP.OnInitialized");
    }

    public void OnInitializeFailed(StoreSetupFailure reason)
    {
        _isInitializing = false;
        LogOperation(Operation.SetupFailed, (int)reason);
        Report("GoogleIAP.OnInitializeFailed", ("reason", reason.ToString()));
    }

    /// <summary>The plain form has dealt with the failure already.</summary>
    public void OnInitializeFailed(StoreSetupFailure reason, string message) { }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        LogOperation(Operation.PurchaseFailed, (int)reason);
        Report("GoogleIAP.OnPurchaseFailed", ("reason", reason.ToString()));
        E_NETWORK_LOBBY_PURCHASE_FAILED.Post();
    }

    private static void OnLobbyStarted() { }

    private static void LogOperation(Operation operation, object? detail = null) =>
        OperateLogMgr.GetInstance().LogAction((int)operation, detail);

    private static void Report(string name, params (string, object)[] parameters) =>
        LogEventHelper.Direct.Visits.LogEvent(name, parameters);

    private List<AvailableProduct>? ListOf(ProductCoinEnum kind) => kind switch
    {
        ProductCoinEnum.Coins => availableProducts,
        ProductCoinEnum.Pack => availablePackProducts,
        ProductCoinEnum.Pass => availablePassProducts,
        ProductCoinEnum.Gem => availableGemProducts,
        ProductCoinEnum.FirstPay => availableFirstPayProducts,
        _ => null,
    };

    /// <summary>A product that the store offers, with its localized title and price and its catalogue entry.</summary>
    public sealed record AvailableProduct(string id, string title, string price, decimal decimalPrice, Trade.ProductCoin productCoin)
    {
        public int seasonId => productCoin.type == ProductCoinEnum.Pass ? productCoin.seasonId : 0;

        public long number => productCoin.type is ProductCoinEnum.Gem or ProductCoinEnum.FirstPay ? productCoin.number : 0;
    }
}
