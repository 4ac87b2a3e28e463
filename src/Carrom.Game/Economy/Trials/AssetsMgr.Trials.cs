using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

// Time-limited trials, at most one of each type. They belong to the device, not to a user.
public sealed partial class AssetsMgr
{
    private const string TrialFile = "userassetcache/trialasset.data";
    private const int EndedTogetherSeconds = 1;

    private readonly OrderedDictionary<int, TrialAssetInfo> _trials = [];
    private readonly SteadyClock _steadyClock = new();

    /// <summary>The time that the trial offer goes by, which changing the device's date does not move.</summary>
    public long SteadyUnixNow => _steadyClock.UnixNow;

    private static string TrialPassword => GlobalInfo.Instance.DefaultLoaclCachePassword;

    /// <summary>The trials by their prop type.</summary>
    public IReadOnlyDictionary<int, TrialAssetInfo> GetTrialAssets() => _trials;

    /// <summary>Starts a trial in place of any other of its type.</summary>
    public void AddTrialAsset(int propId)
    {
        if (GetUserAssetById(propId) is { } prop)
        {
            long endTime = DateHelper.ConvertToUnixTimestamp(Clock.Now.AddMinutes(RlsDbg.ASSET_TRIAL_MINUTES));
            _trials[prop.Type] = new TrialAssetInfo { PropId = propId, PropType = prop.Type, EndTime = endTime };
            SaveTrialAssetsToCache();
        }
    }

    /// <summary>The trial of a type, running or ended.</summary>
    public TrialAssetInfo? GetTrialAsset(int type) => _trials.GetValueOrDefault(type);

    /// <summary>The prop whose trial is running, or 0.</summary>
    public int GetAvailableTrialAsset(int type) => GetTrialAsset(type) is { IsRunning: true } trial ? trial.PropId : 0;

    /// <summary>The prop whose trial is running and in use, or 0.</summary>
    public int GetEquippingTrialAsset(int type) => GetTrialAsset(type) is { Equipping: true, IsRunning: true } trial ? trial.PropId : 0;

    /// <summary>Takes a trial out of use; its time runs on.</summary>
    public void PauseTrialAsset(int type) => SetTrialEquipping(type, false);

    public void ResumeTrialAsset(int type) => SetTrialEquipping(type, true);

    public void RemoveTrialAsset(int type)
    {
        if (_trials.Remove(type))
        {
            SaveTrialAssetsToCache();
        }
    }

    public TrialAssetInfo? GetTrialEndAsset() => _trials.Values.FirstOrDefault(trial => !trial.IsRunning);

    public bool ExistsTrialEndAsset() => GetTrialEndAsset() is not null;

    /// <summary>The trials that ended together with the last one; none while any is still running.</summary>
    public List<TrialAssetInfo> GetTrialEndAssetList()
    {
        if (_trials.Count == 0 || _trials.Values.Any(trial => trial.IsRunning))
        {
            return [];
        }

        long reference = _trials.Values.Last().EndTime;
        return [.. _trials.Values.Where(trial => Math.Abs(trial.EndTime - reference) <= EndedTogetherSeconds)];
    }

    /// <summary>The props of a type that could be offered for a trial.</summary>
    public List<PropInfo> GetTrialPropsByType(int type) =>
        (GetUserAssetsByType(type) ?? [])
        .FindAll(prop => prop.Id != PropIds.FirstPayBoard && Owned.Get(prop.Id) is null && !IsDefaultItem(prop.Id));

    public bool HasPropsToTrial() => PropTypes.Equipment.All(type => GetTrialPropsByType(type).Count > 0);

    /// <summary>Whether the one-time offer of a trial set is due. It needs an ad, and asks for one if none is ready.</summary>
    public bool CanPopTrial()
    {
        var (config, info) = (AdditionConfigMgr.GetInstance(), GlobalInfo.Instance);
        return config.TrialPopupSupported
            && !info.AssetsTrialPopuped
            && SteadyUnixNow >= info.AssetsTrialPopupTimestamp
            && MissionTreeMgr.GetInstance().GetCurrentLevel() >= config.TrialPopupLevel
            && HasPropsToTrial()
            && IsTrialAdReady();
    }

    public void LoadTrialAssetsFromCache()
    {
        if (LocalCacheHelper.LoadJson<TrialAssetDicWapper>(TrialFile, TrialPassword)?.List is { } stored)
        {
            _trials.Clear();
            stored.ForEach(trial => _trials.TryAdd(trial.PropType, trial));
        }
    }

    public void SaveTrialAssetsToCache() =>
        LocalCacheHelper.SaveJson(TrialFile, new TrialAssetDicWapper { List = [.. _trials.Values] }, TrialPassword);

    private static bool IsTrialAdReady()
    {
        var ads = AdMgr.GetInstance();
        bool isReady = ads.IsRewardedLoaded(AdMobRewarded.AdMobRewardedUnit.DEFAULT);
        if (!isReady)
        {
            ads.LoadRewardedAd(AdMobRewarded.AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.AssetsTrial);
        }

        return isReady;
    }

    private void SetTrialEquipping(int type, bool equipping)
    {
        if (GetTrialAsset(type) is { } trial)
        {
            trial.Equipping = equipping;
            SaveTrialAssetsToCache();
        }
    }
}
