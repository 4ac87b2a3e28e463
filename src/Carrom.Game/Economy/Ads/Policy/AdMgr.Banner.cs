using static Carrom.Game.Economy.AdMobBannerView;
using static Carrom.Platform.AdMobAdBannerView;

namespace Carrom.Game.Economy;

public sealed partial class AdMgr
{
    private const float LeastAdHeight = 90f;

    private static readonly PerGame<float> BannerHeight = new(() => LeastAdHeight);

    private Tween? _reloadBannerTween;
    private bool _isBannerWanted;

    /// <summary>How many design units the banner takes from the bottom of the screen while it is shown.</summary>
    public static float AdHeight => BannerHeight.Value;

    /// <summary>The unit of the last load request.</summary>
    public AdMobBannerUnit adMobBannerUnit { get; private set; }

    public void LoadBannerView(AdMobBannerUnit unit)
    {
        adMobBannerUnit = unit;
        _isBannerWanted = true;
        if (IsUserPayed || Config.FirstBannerAd != MainAdNetwork)
        {
            return;
        }

        if (IsBannerLoaded(unit))
        {
            E_AD_ON_BANNER_LOADED.PostAsync();
            return;
        }

        AdMobBannerView.GetInstance(unit).LoadBannerView();
        _reloadBannerTween?.Kill();
    }

    public void ShowBannerView(AdMobBannerUnit unit, BannerPositionEnum position)
    {
        if (TotalBout >= Remote.ShowBannerAdBout && !BannerAdBanned() && Config.FirstBannerAd == MainAdNetwork && IsBannerLoaded(unit))
        {
            AdMobBannerView.GetInstance(unit).ShowBannerView(position);
        }
    }

    public void HideBannerView() => AdMobBannerView.GetInstance(AdMobBannerUnit.DEFAULT).HideBannerView();

    public bool IsBannerLoaded(AdMobBannerUnit unit) => !IsUserPayed && AdMobBannerView.GetInstance(unit).IsLoaded;

    public bool IsBannerShown(AdMobBannerUnit unit = AdMobBannerUnit.DEFAULT) => AdMobBannerView.GetInstance(unit).IsShown;

    public bool BannerAdBanned() => IsUserPayed || banBannerAdNum > 0;

    public bool NeedShowBanner(AdMobBannerUnit? unit) =>
        Config.OnlineBannerSupport && !BannerAdBanned() && (unit is null || TotalBout >= Config.BannerBout);

    /// <summary>
    /// Asks again for a banner that was wanted but is not loaded. While a sub-game has the network, a load's report goes
    /// unheard and a retry is refused, and nothing else would ever ask again.
    /// </summary>
    private void ReloadLostBanner()
    {
        if (_isBannerWanted && !AdMobBannerView.GetInstance(adMobBannerUnit).IsLoaded)
        {
            LoadBannerView(adMobBannerUnit);
        }
    }

    private void OnBannerLoaded(AdMobBannerUnit unit, float heightInPixels, float widthInPixels)
    {
        _reloadBannerTween?.Kill();
        float height = widthInPixels == 0f ? 0f : heightInPixels / (widthInPixels / Utility.DESIGN_WIDTH);
        BannerHeight.Value = MathF.Max(LeastAdHeight, height);
        E_AD_ON_BANNER_LOADED.PostAsync();
    }

    private void OnBannerFailedToLoad(AdMobBannerUnit unit)
    {
        _reloadBannerTween?.Kill();
        if (Config.BannerReload)
        {
            _reloadBannerTween = Tween.Delay(Config.BannerReloadSpan, () => LoadBannerView(unit));
        }
    }
}
