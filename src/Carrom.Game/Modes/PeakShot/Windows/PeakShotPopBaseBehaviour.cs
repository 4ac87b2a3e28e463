/*
 * Runs the retry offer shared by the windows that follow a bout or open from the map. OnStart
 * finds the level and its record, subscribes to ad and exchange events and calls Show;
 * ShowAgainButton then fetches the price and reveals the matching button. A free retry goes
 * straight to the board, an ad retry waits for the earned event, and a coin retry is paid at once
 * or after the player has exchanged gems. All three end in Retry, which logs and closes the
 * window.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.PeakShot;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Modes;

/// <summary>A window that offers another play of a level, for nothing, for a rewarded ad or for coins, and takes the payment.</summary>
public abstract class PeakShotPopBaseBehaviour : BombWinBase
{
    private const float PayAfterExchangeSeconds = 0.5f;

    [Bind] private Node freeAgainButton = null!;
    [Bind] private Node adAgainButton = null!;
    [Bind] private Node coinAgainButton = null!;
    [Bind] private IndianNumberText coinText = null!;
    [Bind] private Label levelText = null!;
    /// <summary>
    /// Selects only which operation BeginRetry logs, the one after a loss or the one after a win;
    /// the price does not depend on it.
    /// </summary>
    [Bind] private PopTypeEnum popTypeEnum = PopTypeEnum.Lose;
    /// <summary>
    /// Stays null until ShowAgainButton runs, and while it is null no coins can be taken.
    /// </summary>
    private PeakShotGameCost? peakShotGameCost;

    public enum PopTypeEnum
    {
        Lose = 0,
        Win = 1,
    }

    // The numbers of the operation log.
    private enum Payment
    {
        Free = 1,
        Ad = 2,
        Coins = 3,
    }

    private enum Obstacle
    {
        AdLeft = 1,
        TooFewCoins = 2,
    }

    public int CurrLevelId { get; protected set; }

    public override bool WinSupportClose => false;

    protected Node? PopParent { get; set; }
    /// <summary>
    /// This and the next two are set together in OnStart, before Show, so Show and the button
    /// handlers may use them without null checks.
    /// </summary>
    protected IPeakShotMgr Mgr { get; private set; } = null!;
    protected LevelInfo Level { get; private set; } = null!;
    protected LevelProgressDo Record { get; private set; } = null!;

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public override void OnBackKeyEnter() => CloseAndDestroy(ToLevelPalyBoard);

    public void OnFreeClick()
    {
        if (BeginRetry(PeakShotOperation.FreeRetryAfterLoss, PeakShotOperation.UnpaidRetryAfterWin))
        {
            LogEventHelper.LogEvent("PeakShotAgainClick");
            Retry(Payment.Free);
        }
    }

    public void OnAdAgainClick()
    {
        if (BeginRetry(PeakShotOperation.AdRetryAfterLoss, PeakShotOperation.UnpaidRetryAfterWin))
        {
            LogEventHelper.LogEvent("PeakShotAdAgainClick");
            // Copied now, so that the callback names the level and bout count of this click,
            // whatever they are when it runs.
            var (levelId, bouts) = (CurrLevelId, Record.B);
            // The offer is registered before the player opens, because OnAdEarned retries only if
            // it can take that offer back.
            WatchedAds.GetInstance().Offer(AdRewardedShowScenes.PeakShotAgainOrDouble, () => PeakShotMgr.OweAdRetry(levelId, bouts));
            RewardADPlayerBehaviour.Open(PopParent, AdRewardedShowScenes.PeakShotAgainOrDouble);
        }
    }

    public void OnCoinAgainClick()
    {
        if (!BeginRetry(PeakShotOperation.CoinRetryAfterLoss, PeakShotOperation.CoinRetryAfterWin) || peakShotGameCost is not { } cost)
        {
            return;
        }

        // With a price of 500 and 320 coins, the player is asked to find the missing 180; a
        // balance equal to the price is enough.
        if (Wallet.CoinNum < cost.TryCost)
        {
            OfferCoins(cost.TryCost - Wallet.CoinNum);
        }
        else
        {
            PayIfAble();
        }
    }

    protected static void LoadRewardedAd() => AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.PeakShot);

    /// <summary>Fills the window, once its level and that level's record are known to exist.</summary>
    protected abstract void Show();

    protected void GoToPeakShotScene() => PeakShotScreens.ToMap(CurrLevelId);

    /// <summary>Shows the one button that the price of the next play calls for, if it has a price.</summary>
    protected void ShowAgainButton()
    {
        // Kept in the field because the coin handlers charge this same price later. A null price,
        // or a type other than these three, leaves all the buttons hidden.
        peakShotGameCost = Mgr.AgainCostOf(Record);
        freeAgainButton.Active = peakShotGameCost?.TryCostType == LevelPrices.Free;
        adAgainButton.Active = peakShotGameCost?.TryCostType == LevelPrices.Ad;
        coinAgainButton.Active = peakShotGameCost?.TryCostType == LevelPrices.Coins;
        if (adAgainButton.Active)
        {
            LoadRewardedAd();
        }
        else if (coinAgainButton.Active)
        {
            coinText.SetNumber(peakShotGameCost!.TryCost);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // If the context, the level or the record is missing, the window leaves for the lobby
        // before anything is subscribed or shown.
        if (PeakShotContext.Current is not { } mgr
            || mgr.PeakShotLevel?.GetLevelInfo(CurrLevelId) is not { } level
            || mgr.RecordOf(CurrLevelId) is not { } record)
        {
            CloseAndDestroy(() => PeakShotScreens.ToLobby());
            return;
        }

        (Mgr, Level, Record) = (mgr, level, record);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, () => LogRetry(Payment.Ad));
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, () => LogObstacle(Obstacle.AdLeft));
        this.Listen(E_NETWORK_LOBBY_GEM_EXCHANGE_COINS, OnGemsExchanged);
        levelText.Text = level.Title();
        Show();
    }

    private static void OnShortfallClosed(NotEnoughCoin.CloseFlag flag)
    {
        // Only the choice to buy leaves for the shop; after any other way of closing, this window
        // stays open with its offer.
        if (flag == NotEnoughCoin.CloseFlag.Buy)
        {
            PeakShotScreens.ToLobby(ToMainScene.ToWhere.LobbyShop);
        }
    }

    private void ToLevelPalyBoard() => ToScene.ToPeakShotLevelScene(CurrLevelId);

    private bool BeginRetry(PeakShotOperation afterLoss, PeakShotOperation afterWin)
    {
        // Ignores taps made while the window closes, so one retry is not started or paid twice.
        if (IsClosing)
        {
            return false;
        }

        (popTypeEnum == PopTypeEnum.Lose ? afterLoss : afterWin).Log();
        // Asking for a retry ends the winning streak, even if the ad or the payment then comes to
        // nothing.
        GlobalInfo.Instance.PeakshotConsecutiveWins = 0;
        ButtonClickAudio.Instance.Play();
        return true;
    }

    private void OnAdEarned(AdRewardedShowScenes scene)
    {
        // The retry stays owed until its bout begins.
        if (scene == AdRewardedShowScenes.PeakShotAgainOrDouble && WatchedAds.GetInstance().Take(scene) is not null)
        {
            LogEventHelper.LogEvent("PeakShotOnRewardADEarned");
            Retry(Payment.Ad);
        }
    }

    /// <summary>
    /// Carries on with the purchase without a second tap. PayIfAble checks everything again after
    /// the delay, and the delay belongs to this window.
    /// </summary>
    private void OnGemsExchanged(GemExchangeCoins.SceneEnum scene) => Tween.Delay(PayAfterExchangeSeconds, PayIfAble).OwnedBy(this);

    private void OfferCoins(long missingNum)
    {
        LogEventHelper.LogEvent("PeakshotCoinNotEnough");
        LogObstacle(Obstacle.TooFewCoins);
        if (!Wallet.CanExchangeCoins(missingNum, out _))
        {
            PeakShotOperation.ShortfallShown.Log((int)Obstacle.TooFewCoins);
        }

        NotEnoughProcess.Run(missingNum, PopParent, closeAction: OnShortfallClosed);
    }

    // A window that is closing has been paid for, or given up.
    private void PayIfAble()
    {
        // Also reached from the delayed call, when the window may be closing, the offer may not be
        // for coins, or the balance may still be short; each case ends here without a charge.
        if (!IsClosing && peakShotGameCost is { TryCostType: LevelPrices.Coins, TryCost: var price } && Wallet.CoinNum >= price)
        {
            // Until the bout that it pays for begins, the price is owed back: a stop on the way to the board costs nothing.
            var refund = new Owed { Kind = OwedKinds.PeakShotRetry, Key = $"{CurrLevelId}:{Record.B}", Coins = price };
            // The key joins the level and the bouts on record, such as 12:3 for level 12 after
            // three bouts. The ledger gets the debt and the cost in one call, and no other step
            // here charges the wallet.
            OwedLedger.GetInstance().Owe(refund, coinCost: price);
            Retry(Payment.Coins, price);
        }
    }

    private void Retry(Payment payment, long price = 0)
    {
        LogRetry(payment, price);
        CloseAndDestroy(ToLevelPalyBoard);
    }

    private void LogRetry(Payment payment, long price = 0) => PeakShotOperation.Retried.Log((int)payment, price, Level.ChapterId, CurrLevelId);

    private void LogObstacle(Obstacle obstacle) => PeakShotOperation.RetryAbandoned.Log((int)obstacle, Level.ChapterId, CurrLevelId);
}
