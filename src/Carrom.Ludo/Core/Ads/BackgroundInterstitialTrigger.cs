namespace Carrom.Ludo.Core;

/// <summary>Now and then answers the release of an ordinary button with an interstitial.</summary>
public sealed class BackgroundInterstitialTrigger : Component
{
    /// <summary>The tag of buttons that never raise one.</summary>
    public const string AdButtonTag = "AdButton";

    private const int ShowDelayFrames = 3;
    private const float BanSeconds = 3f;

    private bool _disable;
    private bool _ban;
    private Tween? _banTween;
    private DateTime _lastDateTime = Clock.Now;
    private DateTime _availableDateTime = Clock.Now;
    private int _needShowDelayFrame;

    public static BackgroundInterstitialTrigger? Instance => SubGameFramework.KeepAliveObject?.TryGet<BackgroundInterstitialTrigger>();

    private static RemoteConfigMgr Remote => RemoteConfigMgr.GetInstance();

    private static DateTime EndOfQuietTime => Clock.Now.AddSeconds(Remote.BackgroundInterstitialTriggerStartUpCD);

    private bool MayShow => !_ban && !_disable && AdsHelper.GetInstance().IsInterstitialAdSupport();

    public static void Initialize() => SubGameFramework.KeepAliveObject?.GetOrAdd<BackgroundInterstitialTrigger>();

    /// <summary>Keeps it silent around another ad, and then for as long as after the start.</summary>
    public static void BanAd() => Instance?.Ban();

    public static void Disable() => Instance?.InternalDisable();

    public static void Enable() => Instance?.InternalEnable();

    public void InternalEnable() => _disable = false;

    /// <summary>A ban that is running stays in force until a later one has run out.</summary>
    public void InternalDisable()
    {
        _banTween?.Kill();
        _disable = true;
    }

    protected override void OnStart() => _availableDateTime = EndOfQuietTime;

    protected override void OnLateFrame()
    {
        if (_needShowDelayFrame > 0)
        {
            if (--_needShowDelayFrame == 0 && MayShow)
            {
                AdsHelper.GetInstance().ShowInterstitial();
            }
        }
        else if (Pointer.WentUp && Pointer.Selected is Button { Node.Tag: not AdButtonTag })
        {
            TryShowInterstitialAd();
        }
    }

    private void TryShowInterstitialAd()
    {
        double secondsSinceLast = (Clock.Now - _lastDateTime).TotalSeconds;
        if (Clock.Now > _availableDateTime && secondsSinceLast > Math.Max(0, Remote.BackgroundInterstitialTriggerCD) && MayShow)
        {
            (_lastDateTime, _needShowDelayFrame) = (Clock.Now, ShowDelayFrames);
        }
    }

    private void Ban()
    {
        _ban = true;
        _banTween?.Kill();
        _banTween = Tween.Delay(BanSeconds, () => (_lastDateTime, _ban) = (EndOfQuietTime, false)).OwnedBy(this);
    }
}
