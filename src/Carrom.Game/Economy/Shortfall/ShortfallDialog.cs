using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

/// <summary>What the two dialogs for missing coins share: the offer of a fixed sum for a rewarded ad.</summary>
public abstract class ShortfallDialog : PopupWinBase
{
    public const long AdRewardCoins = 50_000;

    [Child("Canvas/Canvas")] private CoinCollection _coinCollection = null!;

    [Bind]
    protected Button FreePlayButton { get; set; } = null!;

    protected abstract AdRewardedLoadScenes AdLoadScene { get; }

    protected abstract AdRewardedShowScenes AdShowScene { get; }

    /// <summary>What the dialog's analytics events begin with.</summary>
    protected abstract string AnalyticsName { get; }

    protected override void OnStart()
    {
        base.OnStart();
        RiseAboveOpenWindows();
        LogEventHelper.LogEvent($"{AnalyticsName}_Start");
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdLoadScene);
    }

    /// <summary>Runs when the ad's coins have landed.</summary>
    protected abstract void CloseAfterReward();

    protected void OnFreePlayClick()
    {
        // A dialog on its way out would be gone before the ad pays.
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            WatchedAds.GetInstance().Offer(AdShowScene, static () => OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.AdReward, Coins = AdRewardCoins }));
            RewardADPlayerBehaviour.Open(Node.Parent, AdShowScene);
        }
    }

    // The dialog that asked for the coins may be of any grade.
    private void RiseAboveOpenWindows()
    {
        foreach (var window in Scene.Root.AllInChildren<EffectWinBase>().Where(window => window != this && window.IsLive))
        {
            Canvas.SortingOrder = Math.Max(Canvas.SortingOrder, window.Canvas.SortingOrder + 1);
        }
    }

    private void OnAdEarned(AdRewardedShowScenes scene)
    {
        if (scene != AdShowScene)
        {
            return;
        }

        LogEventHelper.LogEvent($"{AnalyticsName}_RewardEarned");
        FreePlayButton.Interactable = false;
        if (WatchedAds.GetInstance().Take(scene) is { } owed)
        {
            OwedLedger.GetInstance().Settle(owed);
        }
        else
        {
            UserAssetMgr.GetInstance().CoinNum += AdRewardCoins;
        }

        _coinCollection.CollectCoins(
            FreePlayButton.Node.Position,
            GlobalInfo.Instance.CoinEndPos,
            completeAction: CloseAfterReward,
            sortingOrder: Math.Max(TreasureCollection.DEFAULT_SORTING_ORDER, Canvas.SortingOrder + 1));
    }
}
