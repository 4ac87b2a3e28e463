namespace Carrom.Ludo.Views;

/// <summary>Gives coins to a player who cannot pay a stake, and twice as many for watching an ad.</summary>
public sealed class PanelBankruptCoin : BasePanel
{
    public const int Coins = 25_000;

    private const int AdMultiplier = 2;

    [Child("content/coins_num")] private Label _amount = null!;
    [Child("content/btn_ok")] private Node _doubledButton = null!;
    [Child("content/btn_ok2")] private Node _plainButton = null!;
    private Action? _closeAction;

    protected override void initViewData() => _amount.Text = HallFrameworkUtility.IndianNumberFormat(Coins);

    protected override void initUI(object? value) => _closeAction = value as Action;

    private void OnCloseClick()
    {
        Close();
        _closeAction?.Invoke();
    }

    private Task OnCollectClick()
    {
        MainGameLogEventAPI.LogEvent("CollectClick");
        return Pay(Coins, _plainButton, "BankruptCoinSuccess");
    }

    private void OnCollectDoubledClick()
    {
        MainGameLogEventAPI.LogEvent("CollectX2Click");
        if (!RewardedAd.TryShow(() => MainGameUserAssetsAPI.OweCoins(Coins * AdMultiplier), OnAdEnded))
        {
            Toasts.Show("no_ads");
        }
    }

    private void OnAdEnded(EnumAdResult result, long owedId)
    {
        if (result == EnumAdResult.Success)
        {
            Pay(Coins * AdMultiplier, _doubledButton, "BankruptCoinX2Success", owedId).Forget();
        }
    }

    // A watched ad's coins are owed already.
    private async Task Pay(int coins, Node button, string analyticsEvent, long owedId = 0)
    {
        // The panel may be opened again, for another start, before the coins have landed.
        var whenPaid = _closeAction;
        GlobalInfo.Instance.canAwardBankruptCoin = false;
        MainGameLogEventAPI.LogEvent(analyticsEvent);
        var from = CoinPayout.PlaceOf(button);
        Close();
        await CoinPayout.Fly(from, coins, owedId);
        whenPaid?.Invoke();
    }
}
