/*
 * Fills several interstitial units one at a time, in list order, skipping those already loaded.
 * Request starts a pass at index 0, and each result or time-out moves it to the next empty unit,
 * until none is left or loading is not allowed. The end of a show, even a failed one, starts the
 * cool-down, reports Success and requests again.
 */
using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>Interstitials from several units, which load one after another and show oldest first.</summary>
internal sealed class InterstitialWaterfall : InterstitialSlot
{
    private const int ShortIdLength = 4;

    private static readonly TimeSpan CoolDown = TimeSpan.FromSeconds(30);

    private readonly List<AdMobAdInterstitial> _units;
    private readonly Action<EnumAdResult> _report;
    private bool _isMultiUnitInterstitialLoading;
    private int _currMultiUnitInterstitialIndex;
    private Tween? _multiUnitInterstitialTween;
    /// <summary>
    /// Its default lies so far back that the first show meets no cool-down.
    /// </summary>
    private DateTime _lastInterestitialAdTime;

    public InterstitialWaterfall(IEnumerable<string> unitIds, Action<EnumAdResult> report)
    {
        _report = report;
        _units = [.. unitIds.Select(Adopt)];
    }

    public override bool CanShow => IsEnabled && !IsInterstitialAdInCD && _units.Exists(IsLoaded);

    /// <summary>
    /// Null if no unit is loaded, so check CanShow first.
    /// </summary>
    protected override AdMobAdInterstitial Ready => _units.Where(IsLoaded).MinBy(unit => unit.LoadedTimestamp)!;

    private bool IsInterstitialAdInCD => Clock.Now - _lastInterestitialAdTime < CoolDown;

    private AdMobAdInterstitial Loading => _units[_currMultiUnitInterstitialIndex];

    /// <summary>
    /// Puts the last show exactly 30 seconds back, which the strict comparison no longer counts as
    /// cooling down.
    /// </summary>
    public void EndCoolDown() => _lastInterestitialAdTime = Clock.Now - CoolDown;

    public override void Request()
    {
        if (!_isMultiUnitInterstitialLoading && !_units.TrueForAll(IsLoaded))
        {
            LoadFirstEmptyUnit(from: 0);
        }
    }

    // A result that comes after its time-out counts for the unit that is loading by then.
    protected override void OnLoadEnded(EnumAdResult result)
    {
        if (result == EnumAdResult.Loaded)
        {
            LogStep(Loading, "Loaded");
        }

        _report(result);
        // Must come before the next load sets its own timer, or the old one would fire and skip a
        // unit.
        _multiUnitInterstitialTween?.Kill();
        TryNextUnitOrEndLoading();
    }

    protected override void OnClosed(AdMobAdInterstitial unit)
    {
        EndShow();
        LogStep(unit, "Closed");
        Request();
    }

    protected override void OnFailedToShow(AdMobAdInterstitial unit, int errorCode)
    {
        LogStep(unit, $"FailedShow_{errorCode}");
        EndShow();
        Request();
    }

    private static bool IsLoaded(AdMobAdInterstitial unit) => unit.IsInterstitialLoaded();

    private static void LogStep(AdMobAdInterstitial unit, string step) =>
        MainGameLogEventAPI.LogEvent($"AdmobMInterstitial_{unit.AdUnitId[^ShortIdLength..]}_{step}");

    private void EndShow()
    {
        _lastInterestitialAdTime = Clock.Now;
        AppOpenAdBehaviour.BanAppOpenAd();
        _report(EnumAdResult.Success);
    }

    private void OnTimeOut()
    {
        LogStep(Loading, "LoadTimeout");
        TryNextUnitOrEndLoading();
    }

    private void TryNextUnitOrEndLoading() => LoadFirstEmptyUnit(from: _currMultiUnitInterstitialIndex + 1);

    private void LoadFirstEmptyUnit(int from)
    {
        // If unit 1 of three fails, the search starts at 2, so unit 1 waits for another pass.
        // After the last unit it starts at Count, which FindIndex accepts and answers with -1.
        int index = _units.FindIndex(from, unit => !IsLoaded(unit));
        _isMultiUnitInterstitialLoading = index >= 0 && MayLoad;
        if (index < 0)
        {
            // From here a late result searches past the end and starts no load.
            _currMultiUnitInterstitialIndex = _units.Count - 1;
        }
        else if (_isMultiUnitInterstitialLoading)
        {
            // Timer and index are set before the load call, so that a result arriving during it
            // finds them in place.
            _multiUnitInterstitialTween = Tween.Delay(Remote.MInterstitialLoad_MaxSeconds, OnTimeOut);
            _currMultiUnitInterstitialIndex = index;
            LogStep(Loading, "Load");
            Loading.LoadInterstitialAd();
        }
    }
}
