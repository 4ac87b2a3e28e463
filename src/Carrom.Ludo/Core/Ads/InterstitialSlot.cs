using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>What the two ways of serving interstitials share.</summary>
internal abstract class InterstitialSlot : AdSlot
{
    public abstract bool CanShow { get; }

    protected bool MayLoad => IsEnabled && !Remote.DisableInterstitial();

    /// <summary>The unit to show, while <see cref="CanShow"/>.</summary>
    protected abstract AdMobAdInterstitial Ready { get; }

    public override void Show()
    {
        if (CanShow)
        {
            AppOpenAdBehaviour.BanAppOpenAd();
            Ready.ShowInterstitialAd();
        }
    }

    protected AdMobAdInterstitial Adopt(string unitId)
    {
        var unit = AdMobAdInterstitial.GetInstance(unitId);
        unit.OnAdMobAdLoadedEvent += _ => Hear(() => OnLoadEnded(EnumAdResult.Loaded));
        unit.OnAdMobAdFailedToLoadEvent += _ => Hear(() => OnLoadEnded(EnumAdResult.Fail));
        unit.OnAdMobAdClosedEvent += _ => Hear(() => OnClosed(unit));
        unit.OnAdMobAdFailedToShowEvent += failure => Hear(() => OnFailedToShow(unit, failure.errorCode));
        unit.OnAdMobAdDidRecordImpressionEvent += _ => Hear(MainGameLogEventAPI.LogInterstitialAdImpression);
        ReportRevenueOf(unit);
        return unit;
    }

    protected abstract void OnLoadEnded(EnumAdResult result);

    protected abstract void OnClosed(AdMobAdInterstitial unit);

    /// <summary>Ends the show as a close would, for the screen that waits for it.</summary>
    protected abstract void OnFailedToShow(AdMobAdInterstitial unit, int errorCode);
}
