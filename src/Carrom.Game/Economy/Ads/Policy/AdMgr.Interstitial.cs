/*
 * Decides when interstitials load and show, and answers requests that come to nothing.
 * LoadInterstitialAd passes a wanted load to the unit and marks it as loading; the unit's reports,
 * which Initialize subscribes to, clear that mark. A failed load starts a reload timer, while a
 * closed or failed show asks for the next ad at once. ShowInterstitialAd lets TryShowInterstitial
 * go through the refusals and posts the closed event itself when that returns false.
 */
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Economy;

public sealed partial class AdMgr
{
    /// <summary>
    /// With no show on record the last one counts as 120 seconds ago, so a gap of 90 seconds lets
    /// an ad through and a gap of 180 holds it back.
    /// </summary>
    private const double AssumedSecondsSinceInterstitial = 120;

    // A last show further ahead than this means the device's clock was set back, which must not stop ads until it catches up.
    private const double FurthestFutureSeconds = 600;

    private readonly Dictionary<AdMobInterstitialUnit, AdInterstitialLoadScenes> _AdmobInterstitialLoading = [];
    private readonly Dictionary<AdMobInterstitialUnit, Tween> _AdMobInterstitialLoadingTweens = [];

    public void LoadInterstitialAd(AdMobInterstitialUnit unit, AdInterstitialLoadScenes loadScene)
    {
        bool isWanted = TotalBout >= Config.EnterGameInterstitialBout && !IsUserPayed && !_disabled;
        if (isWanted && !IsInterstitialLoaded(unit) && !_AdmobInterstitialLoading.ContainsKey(unit))
        {
            StartInterstitialLoad(unit, loadScene);
        }
    }

    /// <summary>Shown or not, every request ends in one queued <see cref="E_AD_ON_INTERSTITIAL_CLOSED"/>.</summary>
    public void ShowInterstitialAd(
        AdMobInterstitialUnit unit, AdInterstitialShowScenes showScene, string? param = null, bool skipCD = false)
    {
        LogEventHelper.LogEvent($"AdMgr_ShowInterstitialAd_{(int)showScene}_Try");
        AdAction.InterstitialRequested.Log(0, showScene);
        if (!TryShowInterstitial(unit, showScene, param, skipCD))
        {
            E_AD_ON_INTERSTITIAL_CLOSED.PostAsync(showScene, param);
        }
    }

    public bool InterstitialBanned() => IsUserPayed || banInterstitialAdNum > 0;

    public bool IsInterstitialLoaded(AdMobInterstitialUnit unit) => AdMobInterstitial.GetInstance(unit).interstitial.IsInterstitialLoaded();

    public bool IsInterstitialAdInCd()
    {
        var last = GetInterstitialAdLastDateTime();
        double elapsed = (Clock.Now - last).TotalSeconds;
        // With a gap of 60, a show 30 seconds ago blocks, and so does one dated 300 seconds ahead,
        // which gives -300; one dated 1200 ahead does not. An elapsed time equal to the gap no
        // longer blocks.
        return elapsed > -FurthestFutureSeconds && elapsed < Config.InterstitialGap;
    }

    public DateTime GetInterstitialAdLastDateTime() => LastShowTime ?? Clock.Now.AddSeconds(-AssumedSecondsSinceInterstitial);

    public void CancelAllInterstitialLoad()
    {
        // Dropping the marks below matters as much as stopping the timers: a mark left behind
        // would make LoadInterstitialAd turn down the unit's next request.
        KillAll(_AdMobInterstitialLoadingTweens.Values);
        _AdmobInterstitialLoading.Clear();
    }

    /// <summary>
    /// The first check that fails decides the logged reason, so their order matters. skipCD waives
    /// the cool-down alone.
    /// </summary>
    private bool TryShowInterstitial(AdMobInterstitialUnit unit, AdInterstitialShowScenes showScene, string? param, bool skipCD)
    {
        if (InterstitialBanned())
        {
            AdAction.InterstitialDecided.Log(0, AdLog.RefusedBanned);
            return false;
        }

        // This limit is apart from the one for loading: with 3 bouts to load and 5 to show, bouts
        // 3 and 4 only prepare an ad.
        if (TotalBout < Remote.ShowInterstitialAdBout)
        {
            return false;
        }

        if (IsInterstitialAdInCd() && !skipCD)
        {
            LogEventHelper.LogEvent($"AdMgr_TryShowInterstitialAd_{(int)showScene}_Cd");
            AdAction.InterstitialDecided.Log(0, AdLog.RefusedInCoolDown);
            return false;
        }

        if (!IsInterstitialLoaded(unit))
        {
            AdAction.InterstitialDecided.Log(0, AdLog.RefusedNotLoaded, AdLog.Network);
            return false;
        }

        LogEventHelper.LogEvent($"AdMgr_TryShowInterstitialAd_{(int)showScene}_Show");
        return AdMobInterstitial.GetInstance(unit).ShowInterstitialAd(showScene, param);
    }

    private void StartInterstitialLoad(AdMobInterstitialUnit unit, AdInterstitialLoadScenes loadScene)
    {
        // A reload timer can fire when an ad has arrived meanwhile. No report would ever clear an entry made then.
        if (AdMobInterstitial.GetInstance(unit).LoadInterstitialAd(loadScene))
        {
            _AdmobInterstitialLoading[unit] = loadScene;
        }
    }

    private void OnInterstitialLoaded(AdMobInterstitialUnit unit)
    {
        _AdmobInterstitialLoading.Remove(unit);
        _AdMobInterstitialLoadingTweens.Remove(unit);
    }

    private void OnInterstitialFailedToLoad(AdMobInterstitialUnit unit)
    {
        _AdmobInterstitialLoading.Remove(unit);
        RestartTimer(_AdMobInterstitialLoadingTweens, unit, Config.OneInterstitialAdFailedReloadSpan, () =>
            StartInterstitialLoad(unit, AdMobInterstitial.GetInstance(unit).LastLoadScene));
    }

    /// <summary>
    /// Going through LoadInterstitialAd repeats its checks, so someone who has paid meanwhile gets
    /// no further ad loaded.
    /// </summary>
    private void OnInterstitialFailedToShow(AdMobInterstitialUnit unit) => LoadInterstitialAd(unit, AdInterstitialLoadScenes.FailedToShow);

    private void OnInterstitialClosed(AdMobInterstitialUnit unit) => LoadInterstitialAd(unit, AdInterstitialLoadScenes.Closed);
}
