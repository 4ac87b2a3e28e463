/*
 * Loads a bottom banner and keeps the outcome and height of its last load. Show displays the
 * banner only after a successful load, and otherwise just requests one. Nothing here shows the
 * banner when that load succeeds, so Show has to be called again.
 */
using Carrom.Platform;
using static Carrom.Platform.AdMobAdBannerView;

namespace Carrom.Ludo.Core;

/// <summary>The banner at the bottom of Ludo's screens.</summary>
internal sealed class BannerSlot : AdSlot
{
    private readonly AdMobAdBannerView _view;
    private EnumAdStatus _BannerStatus;

    public BannerSlot(string unitId)
    {
        _view = new AdMobAdBannerView(unitId, AdSizeEnum.Banner, adSizeWidth: 0, BannerPositionEnum.Bottom);
        _view.OnAdMobAdLoadedEvent += loaded => Hear(() => OnLoaded(loaded.heightInPixels));
        _view.OnAdMobAdFailedToLoadEvent += _ => Hear(() => _BannerStatus = EnumAdStatus.LoadedFailed);
        ReportRevenueOf(_view);
    }

    /// <summary>
    /// Stays 0 until a first load succeeds; a later failure keeps the last height.
    /// </summary>
    public float HeightInPixels { get; private set; }

    public override void Request()
    {
        if (IsEnabled && !Remote.DisableBanner())
        {
            _view.LoadBannerView();
        }
    }

    public override void Show()
    {
        if (IsEnabled && _BannerStatus == EnumAdStatus.LoadedSuccess)
        {
            _view.ShowBannerView(new());
        }
        else
        {
            Request();
        }
    }

    public void Hide() => _view.HideBannerView();

    /// <summary>
    /// Showing and hiding leave this status alone, so a hidden banner can return without another
    /// load.
    /// </summary>
    private void OnLoaded(float height) => (HeightInPixels, _BannerStatus) = (height, EnumAdStatus.LoadedSuccess);
}
