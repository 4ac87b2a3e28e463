/*
 * Shows the app-open ad at two kinds of moment. In the first seconds after creation,
 * ShowAtColdStart shows a loaded ad once; it is called at the start and again when a load
 * succeeds. Later, OnPause handles each return to the front. Both paths need KEY_ONLINE_PLAYED,
 * and AppOpenAdManager can still refuse a request. BanAppOpenAd holds back only the second path.
 */
namespace Carrom.Game.Economy;

/// <summary>Decides when the app-open ad shows: in the lobby's first moments, and when the game comes back to the front.</summary>
public sealed class AppOpenAdBehaviour : Component
{
    private const float ColdStartSeconds = 3f;
    private const float BanSeconds = 10f;

    private static readonly PerGame<AppOpenAdBehaviour?> Current = new();

    private DateTime _openTime;
    private bool _startUpShown;
    private bool _needBan;
    private Tween? _banTween;

    public static AppOpenAdBehaviour? Instance => Current.Value;

    private static AppOpenAdManager Manager => AppOpenAdManager.GetInstance();

    private static bool HasPlayed => PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_ONLINE_PLAYED);

    private double SecondsOpen => (Clock.UtcNow - _openTime).TotalSeconds;

    /// <summary>
    /// Passing false marks the start-up ad as already shown, which leaves only the returns to the
    /// front.
    /// </summary>
    public static void InitializeOpenAppAd(bool startUp) => ObjectKeepAlive.Attach<AppOpenAdBehaviour>()?._startUpShown = !startUp;

    /// <summary>For whatever sends the player away from the game: the return is not greeted with an ad.</summary>
    public static void BanAppOpenAd() => Instance?.Ban();

    protected override void OnCreate()
    {
        Current.Value = this;
        _openTime = Clock.UtcNow;
    }

    protected override void OnStart()
    {
        this.Listen(E_AD_ON_OPENAPPAD_LOADED, ShowAtColdStart);
        this.Listen(E_REMOTE_CONFIG_FETCH_SUCCEED, ApplyRemoteConfig);
        ApplyRemoteConfig();
        ShowAtColdStart();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && SecondsOpen > ColdStartSeconds && HasPlayed && !_needBan)
        {
            LogEventHelper.LogEvent("OpenAppAdWhenPause");
            Manager.ShowAdIfAvailable();
            BackgroundInterstitialTrigger.BanAd();
        }
    }

    private void ApplyRemoteConfig()
    {
        // Saved before the load, because LoadOpenAppAd consults this key through IsSupport.
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_SUPPORT_OPENAPPAD, !RemoteConfigMgr.GetInstance().DisableOpenAppAd);
        Manager.LoadOpenAppAd();
    }

    private void ShowAtColdStart()
    {
        if (Manager.IsAdAvailable && !_startUpShown && HasPlayed && SecondsOpen < ColdStartSeconds)
        {
            LogEventHelper.LogEvent("OpenAppAdWhenStartUp");
            // Set before asking, so the one attempt is spent even if the manager refuses.
            _startUpShown = true;
            Manager.ShowAdIfAvailable();
        }
    }

    private void Ban()
    {
        _needBan = true;
        // Bans at 0 s and 8 s must last until 18 s; the first timer, left alive, would lift the
        // second ban at 10 s.
        _banTween?.Kill();
        _banTween = Tween.Delay(BanSeconds, () => _needBan = false).OwnedBy(this);
    }
}
