/*
 * Keeps rewarded ads ready and passes shows to the unit. LoadRewardedAd answers with an event if
 * an ad is ready, or else marks the unit and starts a load; OnRewardedLoaded clears the mark and
 * posts the same event. After a failure a timer repeats the load with the scene of the last one,
 * without waiting for a new request.
 */
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Economy;

public sealed partial class AdMgr
{
    private readonly Dictionary<AdMobRewardedUnit, AdRewardedLoadScenes> _AdmobRewardedLoading = [];
    private readonly Dictionary<AdMobRewardedUnit, Tween> _AdMobRewardedLoadingTweens = [];

    /// <summary>Makes a rewarded ad ready, also for those who have paid; <see cref="E_AD_ON_REWARD_LOADED"/> says when it is.</summary>
    public void LoadRewardedAd(AdMobRewardedUnit unit, AdRewardedLoadScenes loadScene)
    {
        if (_disabled)
        {
            return;
        }

        if (IsRewardedLoaded(unit))
        {
            // No load will report in this case, so the event is posted here for a caller that
            // waits for it.
            E_AD_ON_REWARD_LOADED.PostAsync();
        }
        else if (_AdmobRewardedLoading.TryAdd(unit, loadScene))
        {
            // TryAdd has marked the unit already, so a second request made while this load runs
            // starts nothing.
            AdMobRewarded.GetInstance(unit).LoadRewardedAd(loadScene);
        }
    }

    /// <summary>Shows the loaded ad, or does nothing. Features go through <see cref="RewardADPlayerBehaviour"/> instead.</summary>
    public void ShowRewardedAd(AdMobRewardedUnit unit, AdRewardedShowScenes scene)
    {
        if (Config.FirstRewardedAdShow == MainAdNetwork && IsRewardedLoaded(unit))
        {
            AdMobRewarded.GetInstance(unit).ShowRewardedAd(scene);
        }
    }

    public bool IsRewardedLoaded(AdMobRewardedUnit unit) => AdMobRewarded.GetInstance(unit).IsLoaded;

    public void CancelAllRewardedLoad()
    {
        KillAll(_AdMobRewardedLoadingTweens.Values);
        _AdmobRewardedLoading.Clear();
    }

    private void OnRewardedLoaded(AdMobRewardedUnit unit)
    {
        _AdmobRewardedLoading.Remove(unit);
        E_AD_ON_REWARD_LOADED.PostAsync();
    }

    private void OnRewardedFailedToLoad(AdMobRewardedUnit unit)
    {
        _AdmobRewardedLoading.Remove(unit);
        // RestartTimer kills the unit's earlier timer, so repeated failures leave one retry
        // pending.
        RestartTimer(_AdMobRewardedLoadingTweens, unit, Config.OneRewardedAdFailedReloadSpan, () =>
        {
            var rewarded = AdMobRewarded.GetInstance(unit);
            rewarded.LoadRewardedAd(rewarded.LastLoadScene);
            _AdmobRewardedLoading[unit] = rewarded.LastLoadScene;
        });
    }
}
