using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>The ad that a player watches for a reward.</summary>
internal sealed class RewardedSlot : AdSlot
{
    private readonly AdMobAdRewarded _unit;
    private readonly Action<EnumAdResult> _report;
    private bool _isLoadingRewardAd;
    private bool _owesResult;
    private Action? _onWatched;

    public RewardedSlot(string unitId, Action<EnumAdResult> report)
    {
        _report = report;
        _unit = AdMobAdRewarded.GetInstance(unitId);
        _unit.OnAdMobAdLoadedEvent += _ => Hear(() => EndLoad("Loaded", EnumAdResult.Loaded));
        _unit.OnAdMobAdFailedToLoadEvent += _ => Hear(() => EndLoad("FailedToLoad", EnumAdResult.Fail));
        _unit.OnAdMobAdOpeningEvent += _ => Hear(() => LogTwice("Opening"));
        _unit.OnAdMobAdFailedToShowEvent += _ => Hear(OnFailedToShow);
        _unit.OnAdUserEarnedRewardEvent += _ => OnReported();
        _unit.OnAdMobAdClosedEvent += _ => Hear(OnClosed);
        _unit.OnAdMobAdDidRecordImpressionEvent += _ => Hear(MainGameLogEventAPI.LogRewardedAdImpression);
        ReportRevenueOf(_unit);
    }

    public bool IsLoaded => _unit.IsRewardedLoaded();

    public void ForgetLoad() => _isLoadingRewardAd = false;

    public override void Request()
    {
        if (IsEnabled && !Remote.DisableRewarded() && !IsLoaded && !_isLoadingRewardAd)
        {
            _unit.LoadRewardedAd();
            _isLoadingRewardAd = true;
            LogOnce("Load");
        }
    }

    public override void Show() => Show(onWatched: null);

    /// <summary>Shows the ad; <paramref name="onWatched"/> runs, once, the moment the ad service reports the reward.</summary>
    public void Show(Action? onWatched)
    {
        LogTwice("TryOpen");
        BackgroundInterstitialTrigger.BanAd();
        if (IsEnabled && IsLoaded)
        {
            AppOpenAdBehaviour.BanAppOpenAd();
            _owesResult = true;
            _onWatched = onWatched;
            _unit.ShowRewardedAd();
        }
    }

    private static void LogOnce(string step) => MainGameLogEventAPI.LogEvent($"RewardedAd_{step}");

    private static void LogTwice(string step)
    {
        LogOnce(step);
        MainGameLogEventAPI.LogEvent($"Morvath_RewardedAd_{step}");
    }

    private void EndLoad(string step, EnumAdResult result)
    {
        _isLoadingRewardAd = false;
        LogOnce(step);
        _report(result);
    }

    // The service reports the reward while its ad is still on the screen, and the screen that asked hears of it only once
    // the ad has closed: what the reward owes is recorded now, so that a stop in between costs the player nothing.
    private void OnReported()
    {
        var watched = _onWatched;
        _onWatched = null;
        if (IsEnabled)
        {
            watched?.Invoke();
        }

        Hear(OnEarned);
    }

    private void OnEarned()
    {
        LogTwice("EarnedReward");
        _owesResult = false;
        _report(EnumAdResult.Success);
    }

    private void OnFailedToShow()
    {
        LogOnce("FailedToShow");
        EndShow();
    }

    private void OnClosed()
    {
        AppOpenAdBehaviour.BanAppOpenAd();
        EndShow();
    }

    // The screen that asked is waiting, with its controls off.
    private void EndShow()
    {
        _onWatched = null;
        if (_owesResult)
        {
            _owesResult = false;
            _report(EnumAdResult.Fail);
        }
    }
}
