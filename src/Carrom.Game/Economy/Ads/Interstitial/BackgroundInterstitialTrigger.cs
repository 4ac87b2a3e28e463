/*
 * Turns a released button or the back event into a delayed request for an interstitial. TryTrigger
 * checks the scene, the ban, the cool-downs and that an ad is loaded, then sets a frame counter;
 * OnLateFrame runs it down through CountDown, which asks AdMgr for the ad. When a ban ends it
 * moves _lastDateTime forward, so the quiet period outlasts the ban itself.
 */
using System.Collections.Frozen;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Economy;

/// <summary>Now and then answers an ordinary tap or the back key in a menu with an interstitial.</summary>
public sealed class BackgroundInterstitialTrigger : Component
{
    /// <summary>The tag of buttons that never raise one.</summary>
    public const string AdButtonTag = "AdButton";

    private const int ShowDelayFrames = 3;
    private const float BanSeconds = 3f;

    /// <summary>
    /// Compared with Scene.Name exactly, case included, so a renamed scene drops out of the list
    /// unnoticed.
    /// </summary>
    private static readonly FrozenSet<string> _scenesBlackDic =
        ["PeakShotLevelScene", "LocalScene", "OnlineScene", "TutorialScene", "RobotBehaviourScene"];

    private static readonly PerGame<BackgroundInterstitialTrigger?> Current = new();

    private DateTime _availableDateTime;
    private DateTime _lastDateTime;
    private int _needShowDelayFrame;
    private bool _ban;
    private Tween? _banTween;
    private bool _disable;

    public static BackgroundInterstitialTrigger? Instance => Current.Value;

    private static DateTime EndOfQuietTime => Clock.Now.AddSeconds(RemoteConfigMgr.GetInstance().BackgroundInterstitialTriggerStartUpCD);

    public static void Initialize() => ObjectKeepAlive.Attach<BackgroundInterstitialTrigger>();

    /// <summary>For moments at which an interstitial would be out of place; the quiet time of the start follows the ban.</summary>
    public static void BanAd() => Instance?.Ban();

    public static void Disable() => Instance?._disable = true;

    public static void Enable() => Instance?._disable = false;

    protected override void OnCreate()
    {
        Current.Value = this;
        _lastDateTime = _availableDateTime = Clock.Now;
    }

    protected override void OnStart()
    {
        _availableDateTime = EndOfQuietTime;
        this.Listen(E_NOTIFY_BACK_EVENT_ENTER, TryTrigger);
    }

    protected override void OnLateFrame()
    {
        // Also freezes a countdown under way, which goes on after Enable.
        if (_disable)
        {
            return;
        }

        if (_needShowDelayFrame > 0)
        {
            CountDown();
        }
        else if (Pointer.WentUp && Pointer.Selected is Button { Node.Tag: not AdButtonTag })
        {
            TryTrigger();
        }
    }

    private void CountDown()
    {
        // A ban still active when the count reaches 0 drops the ad, though its cool-down has
        // already been spent.
        if (--_needShowDelayFrame == 0 && !_ban)
        {
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdController.AdInterstitialShowScenes.Slient);
        }
    }

    private void TryTrigger()
    {
        var now = Clock.Now;
        var ads = AdMgr.GetInstance();
        bool isArmed = now > _availableDateTime && !_ban && !_scenesBlackDic.Contains(Scene.Name);
        // A negative remote value counts as 0.
        bool hasCooledDown = now > _lastDateTime.AddSeconds(Math.Max(0, RemoteConfigMgr.GetInstance().BackgroundInterstitialTriggerCD));
        if (isArmed && hasCooledDown && !ads.IsInterstitialAdInCd() && ads.IsInterstitialLoaded(AdMobInterstitialUnit.DEFAULT))
        {
            _lastDateTime = now;
            // A tap in frame 10 sets 3; frames 11, 12 and 13 count down to 0, and frame 13
            // requests the ad. Taps in between are not looked at.
            _needShowDelayFrame = ShowDelayFrames;
        }
    }

    private void Ban()
    {
        _ban = true;
        _banTween?.Kill();
        // _lastDateTime lands in the future, and the normal cool-down is added on top. With a
        // start-up time of 60 s and a cool-down of 30 s, a ban at 0 s ends at 3 s and a tap can
        // trigger again after 93 s.
        _banTween = Tween.Delay(BanSeconds, () => (_lastDateTime, _ban) = (EndOfQuietTime, false)).OwnedBy(this);
    }
}
