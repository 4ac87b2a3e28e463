/*
 * Runs one offer from display to outcome. ShowAndStartCountdown reveals the button, and once the
 * tip has popped in, the offer opens and its countdown starts. A click, a finished ad or the end
 * of the countdown then leads to CompleteAndDisable, which spends the turn if it was used, posts
 * the result and withdraws the offer. The allowance decides how the next turn is granted, and
 * _canUse marks the time in which an outcome may still be reported.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobRewarded;

namespace Carrom.Game.Match;

/// <summary>The button that offers to keep a lost turn for a few seconds, and reports the outcome on the event bus.</summary>
public sealed partial class ExtraTurn : Component
{
    private const float GuideBoxWidth = 500;

    [Bind] private Image _filedImage = null!;
    [Bind] private Node _adImage = null!;
    [Child("Button")] private Node _buttonGameObj = null!;
    [Child("ShowAudioSource")] private SoundSource _showAudioSource = null!;
    private ExtraTurnAllowance _allowance = null!;
    private int _cd;
    private Tween? _cdTween;
    /// <summary>
    /// True from the end of the tip's pop-in until Withdraw. Decline, Grant and the ad handler
    /// check it, so late or repeated callbacks do not report a second outcome.
    /// </summary>
    private bool _canUse;
    private bool _enableExtraTurn = true;

    /// <summary>How an extra turn is granted.</summary>
    public enum ExtraTurnMode
    {
        None,
        Guide,
        Free,
        Ad,
        Striker,
    }

    /// <summary>Whether the match waits for the offer to end.</summary>
    public enum ExtraTurnShowMode
    {
        Block = 1,
        NonBlocking = 2,
    }

    /// <summary>Where the offer's pop-ups open.</summary>
    public Node? PopTransform { get; set; }

    /// <summary>
    /// The mode is asked for last because GetNextMode has side effects: it can reset the day's
    /// count and start loading an ad.
    /// </summary>
    public bool Available() => _enableExtraTurn && _allowance.LeftInMatch > 0 && GetNextMode() != ExtraTurnMode.None;

    public bool IsShow() => _canUse;

    /// <summary>Grants the extra turn at once, with the given chance.</summary>
    public bool TryAutoTrigger(float probability)
    {
        bool isGranted = Rng.Gameplay.NextDouble() < probability;
        if (isGranted)
            CompleteAndDisable(ExtraTurnMode.Striker);
        return isGranted;
    }

    public void ShowAndStartCountdown()
    {
        var mode = GetNextMode();
        LogEvent($"Show_{(int)mode}");
        _filedImage.FillAmount = 0;
        _adImage.Active = mode == ExtraTurnMode.Ad;
        _buttonGameObj.Active = true;
        _showAudioSource.Play();
        ShowTip(then: () =>
        {
            _canUse = true;
            _cdTween = _filedImage.FillTo(1, _cd, Ease.Linear).OwnedBy(this).OnComplete(Decline);
        });
    }

    /// <summary>Takes the offer away without an outcome.</summary>
    public void Withdraw()
    {
        // Ends the offer silently, with no event posted. The button itself stays active, and a
        // click on it now opens the settings panel.
        _canUse = false;
        _cdTween?.Kill();
        _filedImage.FillAmount = 1;
        _adImage.Active = false;
        HideTip();
    }

    public void OnExtraTurnPopupClose(bool use)
    {
        // Set here as well because Spend marks the introduction as done only when the turn is
        // used; a refusal must count too.
        GlobalInfo.Instance.ExtraTurnGuided = true;
        CompleteAndDisable(ExtraTurnMode.Guide, use);
    }

    protected override void OnCreate()
    {
        _allowance = new ExtraTurnAllowance(RemoteConfigMgr.GetInstance().ExtraTurnPlan);
        _cd = RemoteConfigMgr.GetInstance().ExtraTurnCd;
        // Must be read before the first ShowTip or HideTip, which move the tip relative to it.
        _tipHome = Tip.LocalPosition;
    }

    protected override void OnStart()
    {
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, Decline);
        // If the reward was earned first, _canUse is already false and the closing of the ad
        // reports nothing.
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, Decline);
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED, OnRewardADEarned);
        _onOffToggle.SetSilently(_enableExtraTurn);
        RefreshNum();
    }

    private static void LogEvent(string what) => LogEventHelper.LogEvent($"ExtraTurn_v_{Utility.GetSimpleVersion()}_{what}");

    private ExtraTurnMode GetNextMode()
    {
        var mode = _allowance.GetNextMode();
        var ads = AdMgr.GetInstance();
        // Ad is returned even while no ad is loaded; this only starts the loading.
        if (mode == ExtraTurnMode.Ad && !ads.IsRewardedLoaded(AdMobRewardedUnit.DEFAULT))
            ads.LoadRewardedAd(AdMobRewardedUnit.DEFAULT, AdRewardedLoadScenes.None);
        return mode;
    }

    private void OnUseClick()
    {
        ButtonClickAudio.Instance.Play();
        if (_canUse)
            Use();
        else
            ShowSettingPanel();
    }

    private void Use()
    {
        // Stops the countdown so that the offer cannot lapse behind a popup or an ad. _canUse
        // stays true, as their callbacks still need it.
        _cdTween?.Kill();
        // Asked again, since the stored state may have changed after the offer was shown; None
        // then ends it as a failure.
        var mode = GetNextMode();
        if (mode == ExtraTurnMode.None)
        {
            Decline();
            return;
        }

        E_NOTIFY_EXTRA_TURN_TRY_USE.PostAsync();
        if (mode == ExtraTurnMode.Guide)
            Introduce();
        else if (mode == ExtraTurnMode.Ad)
            RewardADPlayerBehaviour.Open(PopTransform, AdRewardedShowScenes.None);
        else
            CompleteAndDisable(mode);
    }

    private void Introduce()
    {
        MessagePopupBox.Open(PopTransform, new MessagePopupBoxSetting
        {
            Title = I18nMgr.Text("ExtraTurn_Title"),
            Content = I18nMgr.Text("ExtraTurn_Free"),
            Width = GuideBoxWidth,
            ShowClose = false,
            OnCloseAction = Grant,
            ShowButton1 = true,
            Button1Text = I18nMgr.Text("ExtraTurn_Get"),
            Button1ActionIsOnClosed = true,
            OnButton1Action = Grant,
        });

        // Serves both the button and the closing of the box, so closing grants the turn too;
        // whichever comes first clears _canUse and the second does nothing.
        void Grant()
        {
            if (_canUse)
                CompleteAndDisable(ExtraTurnMode.Guide);
        }
    }

    private void OnRewardADEarned(AdRewardedShowScenes scene)
    {
        if (_canUse)
        {
            LogEvent("OnRewardADEarned");
            CompleteAndDisable(ExtraTurnMode.Ad);
        }
    }

    private void Decline()
    {
        if (_canUse)
            CompleteAndDisable(ExtraTurnMode.None, use: false);
    }

    /// <summary>
    /// Spending comes before RefreshNum so that the panel shows the new counts. The mode travels as
    /// its number: a used ad turn posts 4 with success, a declined offer posts 0 with failure.
    /// </summary>
    private void CompleteAndDisable(ExtraTurnMode mode, bool use = true)
    {
        if (use)
        {
            _allowance.Spend(mode);
            LogEvent($"Used_{(int)mode}");
        }

        (use ? E_NOTIFY_EXTRA_TURN_USE_SUCCEED : E_NOTIFY_EXTRA_TURN_USE_FAILED).PostAsync((int)mode);
        RefreshNum();
        Withdraw();
    }
}
