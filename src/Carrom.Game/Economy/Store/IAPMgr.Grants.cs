namespace Carrom.Game.Economy;

// What a purchase gives, and what the wallet remembers of it.
public sealed partial class IAPMgr
{
    private static readonly TimeSpan FirstPayCooldown = TimeSpan.FromHours(1);

    /// <summary>The wallet record's own object, not a copy.</summary>
    public IapCache PurchaseCache { get => field ??= Wallet.IapCacheInfo; private set; }

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void LoadCache() => PurchaseCache = Wallet.IapCacheInfo;

    public void SaveCache() => Wallet.IapCacheInfo = PurchaseCache;

    public bool IsUserPayed() => PurchaseCache.IapPayed;

    public bool CanShowFirstPay() =>
        !IsUserPayed() && StoredTime.HasEnded(new DateTime(Math.Clamp(PurchaseCache.FirstPayShowCooldown, 0, DateTime.MaxValue.Ticks)));

    /// <summary>Notes that the first-pay offer was shown, which rests it for an hour.</summary>
    public void SetFirstPayShow()
    {
        PurchaseCache.FirstPayShowCooldown = (Clock.Now + FirstPayCooldown).Ticks;
        SaveCache();
    }

    /// <summary>Grants a product before announcing it. Any purchase at all ends the ads for good.</summary>
    public void OnPurchaseSucceed(string productId)
    {
        LogOperation(Operation.GrantStarted);
        var owed = new Owed
        {
            Kind = OwedKinds.Purchase,
            Key = productId,
            Coins = AmountIn(availableProducts),
            Gems = AmountIn(availableGemProducts),
            Props = [new OwedProp { Id = PropIds.NoAd, Equip = true }],
        };
        bool isFirstPay = availableFirstPayProducts.Exists(pack => pack.id == productId);
        bool isBoardNew = isFirstPay && UserPropAssetMgr.GetInstance().Get(PropIds.FirstPayBoard) is null;
        if (isFirstPay)
        {
            // Credited here and not by the offer's window, which may be gone by the time the store answers.
            (owed.Coins, owed.Gems) = (owed.Coins + FirstPayPack.Coins, owed.Gems + FirstPayPack.Gems);
            owed.Props.Add(new OwedProp { Id = PropIds.FirstPayBoard });
        }

        // Everything that the purchase gives is owed in one save with the mark that a purchase was made, and then paid.
        var ledger = OwedLedger.GetInstance();
        ledger.Settle(ledger.Owe(owed, alongside: record => record.IapCacheInfo.IapPayed = true));
        if (isBoardNew)
        {
            E_ASSETSMGR_EVENT_UPDATE_CONFIG.PostAsync();
        }

        E_NETWORK_LOBBY_PURCHASE_SUCCEED.Post(productId);

        long AmountIn(List<AvailableProduct> packs) => packs.Find(pack => pack.id == productId)?.productCoin.product_body.ToLong() ?? 0;
    }

    private void OnUserAssetReloaded() => LoadCache();
}
