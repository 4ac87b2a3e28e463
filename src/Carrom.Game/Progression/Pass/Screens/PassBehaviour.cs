/*
 * Runs collecting in the pass scene. On entry it collects the free rewards; an ad reward is
 * remembered when its row asks for it and is collected once the ad was watched. Both ways end in
 * Pay, which credits the rewards and lets the rows animate them. The rows report back one by one,
 * and the last report opens a single congratulations popup. Closing that popup scrolls on and may
 * offer an ad reward. Leaving goes through an interstitial, whose closing event changes the scene.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Progression;

/// <summary>The pass scene: it pays the free rewards on entry and the others after an ad, and only then celebrates them.</summary>
public sealed class PassBehaviour : Component, IBackEventProcessor
{
    /// <summary>
    /// Rewards paid but not yet celebrated; _finished holds those whose row has reported its effect
    /// done. Both are emptied together.
    /// </summary>
    private readonly List<PassAwardItem> _animated = [];
    private readonly List<PassAwardItem> _finished = [];

    [Bind] private Node _coinText = null!;
    [Bind] private Node _gemText = null!;
    [Bind] private PassAwardTree _tree = null!;
    private PassTips? _tips;
    private ToMainScene _wayBack = new();
    /// <summary>
    /// Set from the choice of an ad reward until the ad is earned, closed or failed. While it is
    /// set, the back key does nothing.
    /// </summary>
    private PassAwardItem? _waitingForAd;
    private bool _collectedOnEntry;
    private bool _isLeaving;

    public static PassBehaviour? Instance => Scene.TryGet<PassBehaviour>();

    public PassTips Tips => _tips ??= AssetBundleMgr.Load<Template>(ABPathConst.AB_PASS, nameof(PassTips)).Instantiate<PassTips>(Node);

    private static PassDataMgr Pass => PassDataMgr.GetInstance();

    public void OnBackKeyEnter()
    {
        if (_waitingForAd is null)
        {
            OnCloseClick();
        }
    }

    protected override void OnCreate()
    {
        (GlobalInfo.Instance.CoinEndPos, GlobalInfo.Instance.GemEndPos) = (_coinText.Position, _gemText.Position);
        this.Listen(E_NOTIFY_PASS_ITEM_AWARD_ANI_COMPLETED, OnRewardAnimated);
        this.Listen(E_UI_ON_CONGRATULATIONS_CLOSED, OnCongratulationsClosed);
        this.Listen(E_NOTIFY_PASS_ITEM_AWARD_WAIT_AD, OnAdRewardChosen);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnAdEarned);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, ForgetAdReward);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, ForgetAdReward);
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
    }

    protected override void OnStart()
    {
        // Without data from the scene before, the default way back stays in use.
        _wayBack = SceneDataTunnel.Instance.PullData<ToMainScene>() ?? _wayBack;
        BackEventMonitor.AddProcessor(this);
        AdMgr.GetInstance().LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.Pass);
        StartRoutine(CollectFreeRewards());
    }

    protected override void OnDestroy() => BackEventMonitor.RemoveProcessor(this);

    private static List<GetPropItemInfo> LinesOf(List<PassAwardItem> rewards) => PassDataMgr.LinesOf(rewards);

    private IEnumerable<Yield> CollectFreeRewards()
    {
        // The rows first show the rewards as waiting.
        yield return Yield.EndOfFrame;

        // This marks the rewards collected and records what they owe before anything is credited,
        // so Pay must follow with the same list.
        var rewards = Pass.AwardAllFreeItems();
        _collectedOnEntry = rewards.Count > 0;
        if (_collectedOnEntry)
        {
            Pay(rewards);
        }

        _tree.ScrollToLevelItem(_collectedOnEntry ? rewards[0].Level : Pass.GetFirstUnRewardAdLevel());
    }

    /// <summary>
    /// Without an owedId it uses Pass.OwedId, which each new award replaces, so call it right after
    /// the award it pays. Rewards an ad already collected bring their own id.
    /// </summary>
    private void Pay(List<PassAwardItem> rewards, long? owedId = null)
    {
        AwardList.Credit(LinesOf(rewards), owedId ?? Pass.OwedId);

        _animated.AddRange(rewards);
        _tree.PlayAwardItemsAni(rewards);
    }

    private void OnRewardAnimated(PassAwardItem reward)
    {
        _finished.Add(reward);
        // Rewards paid while others still animate join the same batch: two free ones and a later
        // ad reward open one popup after the third report. That popup has OnlyShow set, as Pay has
        // already credited its lines.
        if (_finished.Count == _animated.Count)
        {
            PopupMgr.Instance.Open<CongratulationsBehaviour>(new CongratulationsData { list = LinesOf(_animated), OnlyShow = true });
            _animated.Clear();
            _finished.Clear();
        }
    }

    private void OnCongratulationsClosed()
    {
        _tree.ScrollToLevelItem(Pass.GetFirstUnRewardAdLevel());
        // Read before the flag is cleared, so only the first popup closed after free rewards were
        // collected on entry can lead to an offer, and not while an ad reward is pending.
        bool offersAd = _collectedOnEntry && _waitingForAd is null;
        _collectedOnEntry = false;
        if (offersAd && Pass.GetPassLevelItem(Pass.GetAwardLevel()) is { } level && level.IsWaiting(PassAwardItem.Ad))
        {
            PopupMgr.Instance.Open<PassVideoPopup>(new PassVideoPopup.PassVideoPopupData(level.Rewards[PassAwardItem.Ad]));
        }
    }

    private void OnAdRewardChosen(PassAwardItem reward)
    {
        _waitingForAd = reward;

        // Collected, and owed, the moment the ad reports that it was watched.
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.Pass, () => Pass.AwardOneItem(reward.Level, reward.Type) ? Pass.OwedId : null);
        RewardADPlayerBehaviour.Open(Node, AdRewardedShowScenes.Pass);
    }

    private void OnAdEarned(AdRewardedShowScenes scene)
    {
        // The reward is copied to a local here, since ForgetAdReward clears the field before
        // paying. A second earned event then finds nothing pending and stops here.
        if (scene != AdRewardedShowScenes.Pass || _waitingForAd is not { } reward)
        {
            return;
        }

        ForgetAdReward();
        LogEventHelper.LogEvent("PassADSuccess");
        // An id from Take means the callback given to Offer has already collected the reward, so
        // it only needs paying. Otherwise it is collected now, and AwardOneItem answers false for
        // one that is no longer waiting, which leaves it unpaid.
        if (WatchedAds.GetInstance().Take(scene) is { } owed)
        {
            Pay([reward], owed);
        }
        else if (Pass.AwardOneItem(reward.Level, reward.Type))
        {
            Pay([reward]);
        }
    }

    private void ForgetAdReward() => _waitingForAd = null;

    private void OnHelpClick()
    {
        ButtonClickAudio.Instance.Play();
        LogEventHelper.LogEvent("PassHelpClick");
        PopupMgr.Instance.Open<PassRulesPopup>();
    }

    private void OnCloseClick()
    {
        // The flag is never reset, so a second tap or back key cannot ask for another
        // interstitial. The scene changes only in OnInterstitialClosed.
        if (!_isLeaving)
        {
            _isLeaving = true;
            ButtonClickAudio.Instance.Play();
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.Pass);
        }
    }

    private void OnInterstitialClosed(AdInterstitialShowScenes scene, string? parameter)
    {
        if (scene == AdInterstitialShowScenes.Pass)
        {
            _wayBack.frowWhere = ToMainScene.FrowWhere.Pass;
            ToScene.ToMainScene(_wayBack);
        }
    }
}
