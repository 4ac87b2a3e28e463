namespace Carrom.Game.Economy;

// Buying a pack: the screen waits until the wallet has changed, and then the gain flies to its counter.
public sealed partial class LobbyShop
{
    private const float CheckSeconds = 1f;
    private const int MostChecks = 15;
    private const float TipSeconds = 5f;

    [Bind] private CoinCollection _coinCollection = null!;
    [Bind] private GemCollection _gemCollection = null!;
    private long currentDeposit;
    private long currentGem;
    private Vector2 _buyPosition;
    private Tween? checkTween;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void BuyCoin(IAPMgr.AvailableProduct? product, Vector2 position) => Buy(product, position, analyticsEvent: "BuyCoin");

    public void BuyGem(IAPMgr.AvailableProduct? product, Vector2 position) => Buy(product, position, analyticsEvent: "BuyGem");

    private static void EndWaiting() => E_NOTIFY_WAITING_HIDDEN.Post();

    private static void OnPurchaseFailed()
    {
        EndWaiting();
        E_NOTIFY_TIP_KEY.Post("Tip_Purchase_Failed", TipSeconds);
    }

    private void Buy(IAPMgr.AvailableProduct? product, Vector2 position, string analyticsEvent)
    {
        if (product is null)
        {
            return;
        }

        // A lobby that opens on this page shows it only after a moment; a pack bought before then must still end the wait.
        RegisterEventListener();
        (_buyPosition, currentDeposit, currentGem) = (position, Wallet.CoinNum, Wallet.GemNum);
        LogEventHelper.Direct.Visits.LogEvent(analyticsEvent, ("product", product.id), ("clutureName", GlobalInfo.Instance.language));
        E_NOTIFY_WAITING_SHOW.PostAsync();
        Purchases.BuyCreateTrade(product.productCoin);
    }

    /// <summary>Buys the smallest pack that more than covers the missing gems, or else the largest.</summary>
    private void BuyMissingGems(long missing)
    {
        var offered = gemShopItems.Where(item => item.IsUsable).OrderBy(item => item.number).ToList();
        (offered.Find(item => item.Node.Active && item.number > missing) ?? offered.LastOrDefault())?.OnBuyClick();
    }

    private void StartPurchaseCheck(string productId)
    {
        int checksLeft = MostChecks;
        checkTween?.Kill();
        checkTween = Tween.Every(CheckSeconds, () =>
        {
            if (FlyGains())
            {
                EndPurchaseCheck();
            }
            else if (--checksLeft == 0)
            {
                EndPurchaseCheck();
                E_NOTIFY_TIP_KEY.Post("Tip_Purchase_Server_Busy", TipSeconds);
            }
        });
    }

    private void EndPurchaseCheck()
    {
        checkTween?.Kill();
        EndWaiting();
    }

    /// <summary>Flies whatever has changed since the buy button was pressed; false if nothing has.</summary>
    private bool FlyGains()
    {
        var (hasCoins, hasGems) = (Wallet.CoinNum != currentDeposit, Wallet.GemNum != currentGem);
        if (hasCoins)
        {
            _coinCollection.CollectCoins(_buyPosition, GlobalInfo.Instance.CoinEndPos);
        }

        if (hasGems)
        {
            _gemCollection.CollectCoins(_buyPosition, GlobalInfo.Instance.GemEndPos);
        }

        return hasCoins || hasGems;
    }
}
