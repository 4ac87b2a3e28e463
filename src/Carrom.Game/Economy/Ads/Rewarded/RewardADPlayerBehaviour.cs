/*
 * Drives the pop-up that stands between a placement and its rewarded ad. OnStart subscribes to the
 * ad's events and starts CheckLoading, which polls AdMgr until an ad is ready or the wait runs
 * out. Once the ad is handed over, the outcome comes back as events: React logs it and notifies
 * after a short pause. Cancelling and timing out notify without that pause, and NotifyOnce lets
 * only the first notification through. The pop-up opens through Open or through PopupMgr, in which
 * case scene and unit come in Data.
 */
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Economy;

/// <summary>Waits for a rewarded ad, has it shown, and ends in exactly one of three notifications: earned, closed or failed.</summary>
/// <remarks>It starts no load: a screen that offers an ad calls <see cref="AdMgr.LoadRewardedAd"/> when it opens.</remarks>
[Popup(ABPathConst.AB_COMMON, TemplateName)]
public sealed class RewardADPlayerBehaviour : Component, IPopup
{
    private const string TemplateName = "RewardADPlayer";
    private const int WaitLoadingAdSeconds = 30;
    private const float QuickShareOfWait = 0.4f;
    private const float PollSeconds = 0.3f;
    private const float ShowDelaySeconds = 0.2f;
    private const float ReactionSeconds = 0.3f;
    private const float TimeoutTipSeconds = 5f;
    private const float TimeoutCloseSeconds = 0.01f;
    private const float SpinDegreesPerFrame = -3f;

    // Also the guard against a second pop-up from Open.
    private static readonly PerGame<AssetBundle?> assetBundle = new();

    [Bind] private Canvas canvas = null!;
    [Bind] private Label loadingPercentText = null!;
    [Bind] private Node rotatingImage = null!;
    [Bind] private Button closeButton = null!;

    private DateTime _beginWaitTime;
    private bool _bEarned;
    private bool _hasNotified;
    private Tween? _adloadingTween;
    private Tween? _percentSequence;
    private PopupGrade _popupGrade;
    private bool _usePopupMgr;
    /// <summary>
    /// Null leaves the canvas's own sorting as it is.
    /// </summary>
    private int? _customSortingOrder;

    private enum Ending
    {
        FailedToShow = 1,
        Cancelled = 2,
        Closed = 3,
        Earned = 4,
    }

    public AdRewardedShowScenes CurrScene { get; set; }

    public AdMobRewardedUnit AdUnit { get; set; } = AdMobRewardedUnit.DEFAULT;

    public IPopupData? Data { get; private set; }

    public static void Open(Node? parent, AdRewardedShowScenes scene, AdMobRewardedUnit unit = AdMobRewardedUnit.DEFAULT)
    {
        if (assetBundle.Value is not null)
        {
            return;
        }

        var bundle = assetBundle.Value = AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_COMMON);
        var popup = bundle.Load<Template>(TemplateName).Instantiate(parent).Get<RewardADPlayerBehaviour>();
        (popup.CurrScene, popup.AdUnit) = (scene, unit);
    }

    public void UsePopupMgr() => _usePopupMgr = true;

    public void SetSortingOrder(int order) => _customSortingOrder = order;

    public void SetPopupData(IPopupData? data) => Data = data;

    public void SetPopupGrade(PopupGrade grade) => _popupGrade = grade;

    protected override void OnStart()
    {
        LogEventHelper.LogEvent("RewardedAd_TryOpen");
        this.Listen(E_AD_ON_REWARD_EARNED, OnAdEarned);
        this.Listen(E_AD_ON_REWARD_CLOSED, OnAdClosed);
        this.Listen(E_AD_ON_REWARD_SHOW_FAILED, OnAdFailedToShow);
        if (_customSortingOrder is { } order)
        {
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, "PopLayer", order);
        }

        // Data takes precedence over a scene and unit set beforehand.
        if (Data is RewardADPlayerBehaviourData data)
        {
            (CurrScene, AdUnit) = (data.scene, data.adMobRewardedUnit);
        }

        closeButton.Node.Active = false;
        After(RemoteConfigMgr.GetInstance().RewardADPlayerCanCloseDelaySecond, () => closeButton.Node.Active = true);
        BeginWaiting();
    }

    protected override void OnFrame() => rotatingImage.Rotation += SpinDegreesPerFrame;

    protected override void OnDestroy()
    {
        // Clearing this lets Open work again, however the pop-up ended.
        assetBundle.Value = null;
        if (_usePopupMgr)
        {
            PopupMgr.Instance.Close(_popupGrade);
        }
    }

    private Tween After(float seconds, Action action) => Tween.Delay(seconds, action).OwnedBy(this);

    private void ShowPercent(float percent) => loadingPercentText.Text = $"{(int)percent}%";

    private void BeginWaiting()
    {
        ShowPercent(0);
        _beginWaitTime = Clock.Now;
        // The figure follows time alone: 1 to 90 percent takes 0.4 * 30 = 12 seconds, and 90 to 99
        // the other 18. It stops short of 100, which only a ready ad brings.
        _percentSequence = Tween.Sequence().OwnedBy(this)
            .Append(Tween.Value(1f, 90f, QuickShareOfWait * WaitLoadingAdSeconds, ShowPercent))
            .Append(Tween.Value(90f, 99f, (1f - QuickShareOfWait) * WaitLoadingAdSeconds, ShowPercent));
        CheckLoading();
    }

    private void StopWaiting()
    {
        _percentSequence?.Kill();
        _adloadingTween?.Kill();
    }

    private void CheckLoading()
    {
        // Readiness is tested before the time, so an ad that arrives just as the wait ends is
        // still shown.
        if (AdMgr.GetInstance().IsRewardedLoaded(AdUnit))
        {
            StopWaiting();
            ShowPercent(100);
            // Polling has ended here, so from now on the ad's events or OnCloseClick finish the
            // pop-up.
            After(ShowDelaySeconds, () => AdMgr.GetInstance().ShowRewardedAd(AdUnit, CurrScene));
        }
        else if ((Clock.Now - _beginWaitTime).TotalSeconds > WaitLoadingAdSeconds)
        {
            StopWaiting();
            ShowPercent(99);
            E_NOTIFY_TIP_KEY.Post("Tip_Reward_Ad_Loading_Timeout", TimeoutTipSeconds);
            After(TimeoutCloseSeconds, Node.Destroy);
            // The notification goes out now rather than with the destruction 0.01 seconds later.
            NotifyOnce(NotifyFailed);
        }
        else
        {
            _adloadingTween = After(PollSeconds, CheckLoading);
        }
    }

    private void OnAdEarned(AdRewardedShowScenes scene)
    {
        // What the ad earned was owed when the service reported it; the placement pays it after the reaction below.
        _bEarned = true;
        React(Ending.Earned, () => E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED.Post(scene));
    }

    private void OnAdClosed() => React(Ending.Closed, NotifyClosed);

    private void OnAdFailedToShow() => React(Ending.FailedToShow, NotifyClosed);

    private void OnCloseClick()
    {
        // The reward is on its way, and a stray tap must not throw it away.
        if (_bEarned)
        {
            return;
        }

        StopWaiting();
        AdAction.RewardedPopupEnded.Log(Ending.Cancelled);
        // A cancelled wait gives the same notifications as a failure; the log alone records it as
        // Cancelled.
        NotifyAndClose(NotifyFailed);
    }

    private void React(Ending ending, Action notify)
    {
        AdAction.RewardedPopupEnded.Log(ending);
        // A reward and a close reported 0.1 seconds apart leave two timers pending; the earlier
        // one notifies and destroys the node, and NotifyOnce would drop the second notification.
        After(ReactionSeconds, () => NotifyAndClose(notify));
    }

    private void NotifyAndClose(Action notify)
    {
        NotifyOnce(notify);
        Node.Destroy();
    }

    private void NotifyOnce(Action notify)
    {
        if (!_hasNotified)
        {
            // Set before the call, so a listener that leads back here cannot notify again.
            _hasNotified = true;
            notify();
        }
    }

    private void NotifyClosed()
    {
        E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED.Post();
        // The flag is read when the pause is over, so a reward reported within 0.3 seconds after
        // the close still keeps the failure from being posted.
        if (!_bEarned)
        {
            E_AD_ON_REWARD_EARN_FAILED.Post(CurrScene);
        }
    }

    private void NotifyFailed()
    {
        // No check of _bEarned is needed: OnCloseClick has ruled it out, and a wait that timed out
        // has shown no ad.
        E_NOTIFY_REWARDADPLAYER_ON_FAILED.Post();
        E_AD_ON_REWARD_EARN_FAILED.Post(CurrScene);
    }
}
