/*
 * Sets up and sells in-process, answering through the listener a frame or more after each call.
 * Setup turns the catalogue into listings and puts on offer those whose ids the caller passed. A
 * purchase then finds its listing by product id, asks the player on a PurchaseSheet, and reports
 * success or a failure. StartPurchase throws until a setup has succeeded, because only that stores
 * the listener.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>A store on this machine: it sells the catalogue at its face value on a sheet, and charges nothing.</summary>
public sealed class LocalStore : IStoreService, IStoreController, IStoreExtensions
{
    private Dictionary<string, StoreListing> _listings = [];
    private IStoreListener? _listener;
    private bool _isSelling;

    public bool FailsSetup { get; set; }

    public bool DeclinesPayment { get; set; }

    public string StoreName => "local";

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Initialize(IStoreListener listener, IReadOnlyList<string> productIds) => SetUp(listener, productIds).Forget();

    public void StartPurchase(StoreProduct product) =>
        Sell(product, _listener ?? throw new InvalidOperationException("The store is not set up.")).Forget();

    private async Task SetUp(IStoreListener listener, IReadOnlyList<string> productIds)
    {
        await Wait.NextFrame();
        _listings = StoreListing.Of(Trade.InitialCoinProducts().Values).ToDictionary(listing => listing.Product.Id);
        // Keeps the caller's order and drops ids that the catalogue lacks; if none remain, setup
        // fails with NothingForSale.
        Products = [.. productIds.Where(_listings.ContainsKey).Select(id => _listings[id].Product)];
        if (FailsSetup || Products.Count == 0)
        {
            listener.OnInitializeFailed(FailsSetup ? StoreSetupFailure.Unreachable : StoreSetupFailure.NothingForSale);
            return;
        }

        // Stored before the call, so that a purchase started from within OnInitialized already
        // finds its listener.
        _listener = listener;
        listener.OnInitialized(this, this);
    }

    private async Task Sell(StoreProduct product, IStoreListener listener)
    {
        // What the buyer queued, such as its waiting overlay, must run before any answer.
        await Wait.NextFrame();
        if (await AskForPayment(product) is { } failure)
        {
            listener.OnPurchaseFailed(product, failure);
        }
        else
        {
            listener.OnPurchaseSucceed(product.Id);
        }
    }

    /// <summary>
    /// Null means paid. One sheet is open at a time: a purchase asked for meanwhile fails with
    /// AnotherIsOpen and leaves the first untouched.
    /// </summary>
    private async Task<PurchaseFailure?> AskForPayment(StoreProduct product)
    {
        if (_isSelling)
        {
            return PurchaseFailure.AnotherIsOpen;
        }

        _isSelling = true;
        bool agrees = await PurchaseSheet.Ask(_listings[product.Id]);
        _isSelling = false;
        // Cancelling wins over DeclinesPayment, which matters only once the player has pressed
        // Buy.
        return !agrees ? PurchaseFailure.Cancelled : DeclinesPayment ? PurchaseFailure.Declined : null;
    }
}
