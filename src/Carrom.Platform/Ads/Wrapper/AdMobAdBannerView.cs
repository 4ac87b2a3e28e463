/*
 * Wraps one network banner, which the constructor creates and whose events it passes on with the
 * wrapper's own argument records. The view lives as long as the wrapper: LoadBannerView fills it
 * out of sight, and ShowBannerView and HideBannerView then switch it without another load. Two
 * private mappings turn the public enums into the network's size and place.
 */
namespace Carrom.Platform;

/// <summary>The banner of one ad unit.</summary>
public sealed class AdMobAdBannerView : AdMobAdBase
{
    /// <summary>The width that stands for that of the screen.</summary>
    public const int FullWidth = -1;

    private static readonly AdUnitCache<AdMobAdBannerView> Instances = new();

    private readonly IBannerView _view;

    /// <summary>Makes a banner apart from the unit's shared one.</summary>
    public AdMobAdBannerView(string adUnitId, AdSizeEnum adSizeEnum, int adSizeWidth, BannerPositionEnum adPosition)
        : base(adUnitId)
    {
        _view = Network.CreateBanner(adUnitId, SizeOf(adSizeEnum, adSizeWidth), PlaceOf(adPosition));
        // The size is read when the banner has loaded, not when it is created, and is passed
        // height first.
        _view.Loaded += () => OnAdMobAdLoadedEvent?.Invoke(new(GetHeightInPixels(), GetWidthInPixels()));
        _view.FailedToLoad += error => OnAdMobAdFailedToLoadEvent?.Invoke(new(error.Code, error.Text));
        _view.Opened += () => OnAdMobAdOpenedEvent?.Invoke(new());
        _view.Closed += () => OnAdMobAdClosedEvent?.Invoke(new());
        _view.Paid += HandlePaidEvent;
    }

    public event Action<AdMobAdBannerViewLoadedEventArgs>? OnAdMobAdLoadedEvent;

    public event Action<AdMobAdBannerViewFailedToLoadEventArgs>? OnAdMobAdFailedToLoadEvent;

    public event Action<AdMobAdBannerViewOpenedEventArgs>? OnAdMobAdOpenedEvent;

    public event Action<AdMobAdBannerViewClosedEventArgs>? OnAdMobAdClosedEvent;

    public enum AdSizeEnum
    {
        GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth = 0,
        Banner = 1,
    }

    public enum BannerPositionEnum
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
    }

    /// <summary>The unit's banner; the options count only at the first call.</summary>
    public static AdMobAdBannerView GetInstance(string adUnitId, AdSizeEnum adSizeEnum, int adSizeWidth, BannerPositionEnum adPosition) =>
        Instances.Get(adUnitId, () => new(adUnitId, adSizeEnum, adSizeWidth, adPosition));

    /// <summary>Loads the banner hidden.</summary>
    public void LoadBannerView()
    {
        _view.Load();
        // The network answers a load only after the call, so this hides the banner before it can
        // arrive, and it stays out of sight until ShowBannerView.
        _view.Hide();
    }

    /// <summary>
    /// Arguments without a position mean Bottom, whatever place the constructor was given.
    /// </summary>
    public void ShowBannerView(ShowBannerViewArgs args) => _view.Show(PlaceOf(args.bannerPosition));

    public void HideBannerView() => _view.Hide();

    public float GetHeightInPixels() => _view.SizeInPixels.Y;

    public float GetWidthInPixels() => _view.SizeInPixels.X;

    /// <summary>
    /// A width of 360 gives an adaptive banner of 360, while FullWidth (-1) gives one with no
    /// width, which means the screen's. Banner ignores the width, and a value outside the enum is
    /// treated as adaptive at full width.
    /// </summary>
    private static BannerSize SizeOf(AdSizeEnum kind, int width) => kind switch
    {
        AdSizeEnum.Banner => new BannerSize(IsAdaptive: false),
        AdSizeEnum.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth when width != FullWidth => new(IsAdaptive: true, width),
        _ => new BannerSize(IsAdaptive: true),
    };

    private static BannerPlace PlaceOf(BannerPositionEnum position) => position switch
    {
        BannerPositionEnum.Top => BannerPlace.Top,
        BannerPositionEnum.Center => BannerPlace.Centre,
        _ => BannerPlace.Bottom,
    };

    public sealed record ShowBannerViewArgs
    {
        public BannerPositionEnum bannerPosition { get; init; } = BannerPositionEnum.Bottom;
    }

    public sealed record AdMobAdBannerViewLoadedEventArgs(float heightInPixels, float widthInPixels);

    public sealed record AdMobAdBannerViewFailedToLoadEventArgs(int errorCode, string errorString);

    public sealed record AdMobAdBannerViewOpenedEventArgs;

    public sealed record AdMobAdBannerViewClosedEventArgs;
}
