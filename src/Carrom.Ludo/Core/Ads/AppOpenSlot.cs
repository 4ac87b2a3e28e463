/*
 * Loads one full-screen ad, shows it only while it is fresh, and asks for the next when it ends.
 * Dismissal and a failed presentation both lead back to Request through Hear. Show loads nothing
 * itself.
 */
using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>The ad that greets a return from the background.</summary>
internal sealed class AppOpenSlot : AdSlot
{
    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);
    private static readonly TimeSpan PauseAfterClose = TimeSpan.FromSeconds(5);

    private readonly AdMobAdAppOpenAd _unit;

    public AppOpenSlot(string unitId)
    {
        _unit = AdMobAdAppOpenAd.GetInstance(unitId);
        _unit.OnAdMobAdDidDismissFullScreenContentEvent += _ => Hear(Request);
        _unit.OnAdMobAdFailedToPresentFullScreenContentEvent += _ => Hear(Request);
        ReportRevenueOf(_unit);
    }

    /// <summary>
    /// An ad loaded four hours ago or earlier counts as absent, so Request loads another over it
    /// and Show passes.
    /// </summary>
    public bool IsAvailable => _unit.ExistAd() && Clock.Now - _unit.LoadedTime < ShelfLife;

    public override void Request()
    {
        if (!IsAvailable)
        {
            _unit.LoadOpenAppAd(new());
        }
    }

    public override void Show()
    {
        // Three seconds after a close is refused; five seconds is enough.
        if (IsEnabled && IsAvailable && Clock.Now - _unit.LastClose >= PauseAfterClose)
        {
            BackgroundInterstitialTrigger.BanAd();
            _unit.ShowAd();
        }
    }
}
