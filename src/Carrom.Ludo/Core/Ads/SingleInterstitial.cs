using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>Interstitials from one unit, with no cool-down.</summary>
internal sealed class SingleInterstitial : InterstitialSlot
{
    private readonly Action<EnumAdResult> _report;
    private bool _isLoadingInterstitialAd;

    public SingleInterstitial(string unitId, Action<EnumAdResult> report) => (Ready, _report) = (Adopt(unitId), report);

    public override bool CanShow => Ready.IsInterstitialLoaded();

    protected override AdMobAdInterstitial Ready { get; }

    public void ForgetLoad() => _isLoadingInterstitialAd = false;

    public override void Request()
    {
        if (MayLoad && !CanShow && !_isLoadingInterstitialAd)
        {
            Ready.LoadInterstitialAd();
            _isLoadingInterstitialAd = true;
        }
    }

    protected override void OnLoadEnded(EnumAdResult result)
    {
        ForgetLoad();
        _report(result);
    }

    protected override void OnClosed(AdMobAdInterstitial unit)
    {
        AppOpenAdBehaviour.BanAppOpenAd();
        _report(EnumAdResult.Success);
        ForgetLoad();
    }

    // Without a result the end of a battle, which waits for it, would wait until the next load happens to report.
    protected override void OnFailedToShow(AdMobAdInterstitial unit, int errorCode) => _report(EnumAdResult.Success);
}
