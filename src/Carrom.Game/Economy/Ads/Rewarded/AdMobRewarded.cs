/*
 * Runs a rewarded unit through load, show and reload. LoadRewardedAd takes _loadStatus from None
 * to Loading, and the wrapper's reports, hooked up in the constructor, take it on to Loaded or
 * back to None and post events for AdMgr and the pop-up. A closed or failed show ends in
 * EndShowAndReload, which asks for the next load. A failed load is only reported; AdMgr times the
 * retry. While _disabled is set, loads and shows are refused and reports are dropped.
 */
using Carrom.Game.Protocol;
using Carrom.Platform;
using static Carrom.Game.Economy.AdController;
using static Carrom.Platform.AdMobAdRewarded;

namespace Carrom.Game.Economy;

/// <summary>The rewarded unit: it drives the wrapper, turns its reports into events of the bus and reloads after every show.</summary>
public sealed class AdMobRewarded : AdMobBase
{
    private static readonly PerGame<bool> _disabled = new();
    private static readonly PerGame<Dictionary<AdMobRewardedUnit, AdMobRewarded>> _instances = new(() => []);

    private readonly AdMobAdRewarded rewardedAd;
    private readonly AdMobRewardedUnit _rewardedUnit;
    /// <summary>
    /// LoadRewardedAd pushes an id for each request. The id of a started load stays on the stack
    /// through the show, and a failed load or EndShowAndReload takes it off.
    /// </summary>
    private readonly AdID adID = new();
    private readonly AdShow _show = new();
    private LoadStatus _loadStatus;
    private DateTime _startLoading;
    private AdRewardedLoadScenes _adRewardedLoadScenes;
    private AdRewardedShowScenes _adRewardedShowScenes;

    private AdMobRewarded(AdMobRewardedUnit unit, string adUnitId)
    {
        _rewardedUnit = unit;
        rewardedAd = AdMobAdRewarded.GetInstance(adUnitId);
        rewardedAd.OnAdMobAdLoadedEvent += _ => Forward(_disabled, OnLoaded);
        rewardedAd.OnAdMobAdFailedToLoadEvent += Relay<AdMobAdRewardedFailedToLoadEventArgs>(_disabled, OnFailedToLoad);
        rewardedAd.OnAdMobAdOpeningEvent += _ => Forward(_disabled, OnOpening);
        rewardedAd.OnAdMobAdFailedToShowEvent += Relay<AdMobAdRewardedFailedToShowEventArgs>(_disabled, OnFailedToShow);
        // This report does not go straight to the queue: OnReported records the debt on the spot
        // and only then forwards.
        rewardedAd.OnAdUserEarnedRewardEvent += _ => OnReported();
        rewardedAd.OnAdMobAdClosedEvent += _ => Forward(_disabled, OnClosed);
        rewardedAd.OnAdMobAdDidRecordImpressionEvent += _ => Forward(_disabled, LogRewardedAdImpression);
        rewardedAd.OnAdMobAdPaidEvent += Relay<AdMobAdBase.AdMobAdPaidEventArgs>(_disabled, HandlePaidEvent);
    }

    /// <summary>All placements share one unit.</summary>
    public enum AdMobRewardedUnit
    {
        /// <summary>
        /// The other names are aliases of 3, so they share one entry in _instances and in AdMgr's
        /// dictionaries.
        /// </summary>
        DEFAULT = 3,
        UNLOCKASSET = DEFAULT,
        STORE = DEFAULT,
        SPINNER = DEFAULT,
        SEASON = DEFAULT,
        PEAKSHOT = DEFAULT,
        LUCKY7 = DEFAULT,
        LUCKYBOX = DEFAULT,
        PASS = DEFAULT,
    }

    public enum LoadStatus
    {
        None = 0,
        Loading = 1,
        Loaded = 2,
    }

    internal bool IsLoaded => _loadStatus == LoadStatus.Loaded;

    internal AdRewardedLoadScenes LastLoadScene => _adRewardedLoadScenes;

    private static bool IsSwitchedOn => !_disabled.Value && AdditionConfigMgr.GetInstance().AdmobAdSupport;

    public static AdMobRewarded GetInstance(AdMobRewardedUnit unit) =>
        _instances.Value.GetValueOrDefault(unit) ?? (_instances.Value[unit] = new(unit, RlsDbg.AdMobRewarded_Spinner));

    public static void DisableAd() => _disabled.Value = true;

    public static void EnableAd()
    {
        _disabled.Value = false;
        foreach (var unit in _instances.Value.Values)
        {
            // A load may have ended unheard, or the sub-game may have used the ad up.
            unit._loadStatus = unit.rewardedAd.IsRewardedLoaded() ? LoadStatus.Loaded : LoadStatus.None;
        }
    }

    public void LoadRewardedAd(AdRewardedLoadScenes loadScene)
    {
        adID.NewID();
        if (IsSwitchedOn)
        {
            _adRewardedLoadScenes = loadScene;
            AdAction.RewardedLoadRequested.Log(adID.CurrentID(), loadScene, AdLog.Network);
            if (_loadStatus == LoadStatus.None)
            {
                _startLoading = Clock.Now;
                rewardedAd.LoadRewardedAd();
                _loadStatus = LoadStatus.Loading;
                LogEventHelper.LogEvent("RewardedAd_Load");
                return;
            }

            // The unit is Loading or Loaded already. Taking the new id off again below puts the id
            // of the first load back on top, which its later steps are logged with.
            AdAction.RewardedLoadEnded.Log(adID.CurrentID(), AdLog.LoadNeedless, 0, AdLog.Network);
        }

        adID.DeleteID();
    }

    public void ShowRewardedAd(AdRewardedShowScenes scene)
    {
        BackgroundInterstitialTrigger.BanAd();
        if (!IsSwitchedOn)
        {
            return;
        }

        _adRewardedShowScenes = scene;
        AdAction.RewardedRequested.Log(adID.CurrentID(), scene, AdLog.Network);
        // LoadRewardedAd starts only from None, so the status is cleared before the wrapper is
        // asked: if it has no ad after all, the reload below is not turned down as needless.
        _loadStatus = LoadStatus.None;
        if (!rewardedAd.IsRewardedLoaded())
        {
            LoadRewardedAd(_adRewardedLoadScenes);
            AdAction.RewardedDecided.Log(adID.CurrentID(), AdLog.RewardedNotLoaded, AdLog.Network);
            return;
        }

        // OnEarned logs this copy, since the close may have taken the id off the stack by then.
        adID.StoreID();
        LogEventHelper.Direct.Visits.LogEvent("AdMobRewarded.ShowAd", ("location", scene.ToString()));
        LogEventHelper.Direct.Events.LogEvent("RewardedAd_Show");
        // Begin comes before the wrapper's show so that whichever report ends the show finds it
        // running and releases the banner.
        _show.Begin(OnShowTimedOut);
        rewardedAd.ShowRewardedAd();
    }

    /// <summary>
    /// The pop-up learns through the closed event that the show ran out of time. A close reported
    /// later finds the show ended, so the banner is not released twice.
    /// </summary>
    private void OnShowTimedOut()
    {
        LogEventHelper.LogEvent("AdMobRewarded_ClosedByTween");
        _show.End();
        E_AD_ON_REWARD_CLOSED.PostAsync();
    }

    private void OnLoaded()
    {
        LogEventHelper.LogEvent("RewardedAd_Loaded");
        _loadStatus = LoadStatus.Loaded;
        AdAction.RewardedLoadEnded.Log(adID.CurrentID(), AdLog.LoadSucceeded, AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        E_AD_INNER_ADMOB_REWARD_LOADED.Post(_rewardedUnit);
    }

    private void OnFailedToLoad(AdMobAdRewardedFailedToLoadEventArgs error)
    {
        _loadStatus = LoadStatus.None;
        LogEventHelper.LogEvent("RewardedAd_FailedToLoad");
        AdAction.RewardedLoadEnded.Log(adID.CurrentID(), error.errorCode, AdLog.MillisecondsSince(_startLoading), AdLog.Network);
        adID.DeleteID();
        E_AD_INNER_ADMOB_REWARD_FAILED_TO_LOAD.PostAsync(_rewardedUnit);
    }

    private void OnOpening()
    {
        _loadStatus = LoadStatus.None;
        LogEventHelper.LogEvent("RewardedAd_Opening");
        AdAction.RewardedDecided.Log(adID.CurrentID(), AdLog.Succeeded, AdLog.Network);
    }

    // The service reports the reward while its ad is still on the screen, and the game may be stopped before the ad is
    // closed and the report reaches the placement: what the placement offered is owed on disk now, not when it hears of it.
    private void OnReported()
    {
        if (!_disabled.Value)
        {
            // The scene is that of the latest show; where its placement has made no offer, nothing
            // is recorded.
            WatchedAds.GetInstance().Watched(_adRewardedShowScenes);
        }

        Forward(_disabled, OnEarned);
    }

    private void OnEarned()
    {
        E_AD_ON_REWARD_EARNED.Post(_adRewardedShowScenes);
        LogEventHelper.LogEvent("RewardedAd_EarnedReward");
        AdAction.RewardedEarned.Log(adID.StoredID, AdLog.Network);
    }

    private void OnFailedToShow(AdMobAdRewardedFailedToShowEventArgs error)
    {
        LogEventHelper.LogEvent("RewardedAd_FailedToShow");
        AdAction.RewardedFailedToShow.Log(adID.CurrentID(), error.errorCode, AdLog.Network);
        E_AD_ON_REWARD_SHOW_FAILED.PostAsync();
        EndShowAndReload(AdRewardedLoadScenes.FailedToShow);
    }

    private void OnClosed()
    {
        AppOpenAdBehaviour.BanAppOpenAd();
        E_AD_ON_REWARD_CLOSED.PostAsync();
        AdAction.RewardedClosed.Log(adID.CurrentID(), AdLog.Network);
        EndShowAndReload(AdRewardedLoadScenes.Closed);
    }

    private void EndShowAndReload(AdRewardedLoadScenes reason)
    {
        // The order matters: the status must be None for the load to start, and the old id must go
        // before LoadRewardedAd pushes the new one, or DeleteID would remove the wrong one.
        _loadStatus = LoadStatus.None;
        _show.End();
        adID.DeleteID();
        LoadRewardedAd(reason);
    }
}
