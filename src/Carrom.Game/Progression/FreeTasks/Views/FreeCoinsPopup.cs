/*
 * Draws the current free-coin set as tiles, a progress slider and one button, reading it from
 * FreeTaskMgr at each refresh. A click collects the timed slot or opens the ad pop-up; the result
 * arrives as the reward event, not as a return value, and opens the congratulations pop-up. When
 * that closes, bShowAni is set and a refresh is posted, so that RefreshPanel animates the newest
 * reward. While the animation runs, stopClick makes the button refuse clicks.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Messages.FreeTask;
using Google.Protobuf.Collections;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Progression;

/// <summary>Shows the five free rewards of the current set, and collects them one after another.</summary>
[Popup(ABPathConst.AB_FREECOINS, nameof(FreeCoinsPopup))]
public sealed class FreeCoinsPopup : BombWinBase
{
    private const int AdEndedOperation = 32223;
    private const int AdFailed = 1;
    private const int AdClosed = 2;
    private const float SecondsBeforeRise = 0.85f;
    private const float RiseSeconds = 0.33f;
    private const float SettleSeconds = 0.17f;
    private const float EffectSeconds = 2f;
    private const float Overshoot = 1.05f;

    [Child("Canvas/wincontent/ThumbGuide")] private Node _guide = null!;
    [Child("Canvas/wincontent/ButtonCollect")] private Image _button = null!;
    [Child("Canvas/wincontent/ButtonCollect/TextDesc")] private Label _buttonText = null!;
    [Child("Canvas/wincontent/ButtonCollect/ImageAd")] private Node _adMark = null!;
    [Child("Canvas/wincontent/Slider")] private Slider _slider = null!;
    [Bind] private Sprite _readyFace = null!;
    [Bind] private Sprite _restingFace = null!;
    private FreeCoinsReward[] _rewards = [];
    private bool stopClick;
    private bool bShowAni;
    private Tween? _tick;
    private Tween? _animation;

    private static FreeTaskMgr Tasks => FreeTaskMgr.GetInstance();

    /// <summary>Hands rewards to the congratulations pop-up, which credits them. An owner that is gone is not called back.</summary>
    public static void Congratulate(RepeatedField<AwardItem> rewards, Component owner, Action onClosed)
    {
        // An empty list opens nothing, so onClosed is not called and no owed record leaves the
        // queue.
        if (rewards.Count > 0)
        {
            // Each announcement queues one owed record and this takes the oldest, so it must run
            // once per announcement; otherwise a reward would be paired with the record of
            // another.
            PopupMgr.Instance.Open<CongratulationsBehaviour>(new CongratulationsData
            {
                list = [.. rewards.Select(static reward => new GetPropItemInfo { propId = reward.PropId, num = reward.Count })],
                OwedId = FreeTaskMgr.GetInstance().TakeOwedFreeCoins(),
                onCloseAction = () =>
                {
                    if (!owner.IsDestroyed)
                    {
                        onClosed();
                    }
                },
            });
        }
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A tile's position has to equal the id of its slot, with the timed one at 0, because
        // RefreshPanel and AnimateLastReward index this array by it.
        _rewards = [.. Node.AllInChildren<FreeCoinsReward>()];

        // From here on the lobby leaves collected rewards to this pop-up, so it must hear of them at once.
        GlobalInfo.Instance.IsFreeCoinsPopuped = true;
        this.Listen(E_NOTIFY_ON_FREETASK_GET_REWARD_COMPLETED, OnRewardCollected);
    }

    protected override void OnStart()
    {
        base.OnStart();
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_FAILED, () => OperateLogMgr.GetInstance().LogAction(AdEndedOperation, AdFailed));
        this.Listen(E_NOTIFY_REWARDADPLAYER_ON_AD_CLOSED, () => OperateLogMgr.GetInstance().LogAction(AdEndedOperation, AdClosed));
        this.Listen(E_NOTIFY_ON_FREETASK_GET_CONFIG, RefreshPanel);
        this.Listen(E_FREECOINS_UPDATE_UI, RefreshPanel);
        LogEventHelper.LogEvent("FreeCoinsPopup");
        GuideOnce();
        // Has to be set before RefreshPanel, which reads it to decide on the animation; missing or
        // other data means none.
        bShowAni = Data is FreeCoinsData { bShowAni: true };
        RefreshPanel();
    }

    protected override void OnDestroy() => GlobalInfo.Instance.IsFreeCoinsPopuped = false;

    private static float Progress(int collected) => (float)collected / FreeTaskMgr.Slots;

    private void GuideOnce()
    {
        // The key contains the user id, so the guide appears once per user; an id of 0 or less
        // gets no guide and stores nothing.
        string key = PlayerPrefKey.KEY_FREECOINS_GUIDED.With(GlobalInfo.Instance.CurrentUserid);
        bool needGuide = GlobalInfo.Instance.CurrentUserid > 0 && !PlayerPrefsHelper.GetBool(key);
        if (needGuide)
        {
            PlayerPrefsHelper.SetBool(key, true);
            _guide.Active = true;
        }
    }

    /// <summary>
    /// Reading the button's status comes first and may itself draw a new set when the cool-down is
    /// over, so the tiles and the slider then show that new set.
    /// </summary>
    private void RefreshPanel()
    {
        RefreshButton();
        foreach (var slot in Tasks.GetFreeAdCoinAwardInfos().Values.Prepend(Tasks.GetFreeCoinAwardInfo()))
        {
            _rewards.ElementAtOrDefault(slot.Id)?.Show(slot);
        }

        int collected = FreeTaskMgr.Slots - Tasks.GetCanCollectCount();
        _slider.Value = Progress(collected);
        // bShowAni stays true until the last callback of the animation, so a refresh that comes
        // midway plays it again from the start.
        _animation?.Kill();

        // A set that was drawn again in the meantime has nothing to animate.
        stopClick = bShowAni = bShowAni && collected > 0;
        if (bShowAni)
        {
            AnimateLastReward(collected);
        }
    }

    private void RefreshButton()
    {
        var status = FreeCoinsStatus.Read();
        _buttonText.Text = status.Countdown ?? I18nMgr.Text("FreeCoins_Collect");
        _button.Sprite = status.IsResting ? _restingFace : _readyFace;
        _adMark.Active = status.NeedsAd;
        // The delay fires once and calls this method again, so the countdown renews itself for as
        // long as the button rests. Killing the pending delay keeps an outside refresh from adding
        // a second chain.
        _tick?.Kill();
        _tick = status.IsResting ? Tween.Delay(FreeCoinsStatus.RefreshSeconds, RefreshButton).OwnedBy(this) : null;
    }

    /// <summary>
    /// The timed slot is collected first and the ad slots follow by id, so the count identifies the
    /// last tile. With 3 collected it is index 2, and the slider goes from 0.4 up to 0.63 and
    /// settles at 0.6; with all 5 the overshoot is capped at 1. Clicks stay blocked for the whole
    /// 3.35 seconds.
    /// </summary>
    private void AnimateLastReward(int collected)
    {
        var reward = _rewards[collected - 1];
        reward.SetCollected(false);
        _slider.Value = Progress(collected - 1);
        _animation = Tween.Sequence().OwnedBy(this)
            .AppendInterval(SecondsBeforeRise)
            .Append(SlideTo(Math.Min(1f, Overshoot * Progress(collected)), RiseSeconds))
            .Append(SlideTo(Progress(collected), SettleSeconds))
            .AppendCallback(reward.Celebrate)
            .AppendInterval(EffectSeconds)
            .AppendCallback(() =>
            {
                stopClick = bShowAni = false;
                reward.SetCollected(true);
            });
    }

    private Tween SlideTo(float end, float seconds) => Tween.To(() => _slider.Value, value => _slider.Value = value, end, seconds);

    private void OnCollectClick()
    {
        _guide.Active = false;
        ButtonClickAudio.Instance.Play();
        if (Tasks.GetCanCollectCount() < 1 || stopClick || IsClosing)
        {
            return;
        }

        LogEventHelper.LogEvent("FreeCoinsPopupClick");
        // Ads come into play once the timed slot is received; AnimateLastReward relies on this
        // order.
        if (Tasks.GetFreeCoinAwardInfo().Received)
        {
            // The lobby's home page collects the reward when the ad has been watched.
            LogEventHelper.LogEvent("FreeCoinAdCollect");
            PopupMgr.Instance.Open<RewardADPlayerBehaviour>(new RewardADPlayerBehaviourData { scene = AdRewardedShowScenes.CoinShop });
        }
        else
        {
            Tasks.CollectFreeCoinAward();
        }
    }

    /// <summary>
    /// The panel is not refreshed while the congratulations are open. Closing them sets bShowAni
    /// before the event is posted, so RefreshPanel finds it set.
    /// </summary>
    private void OnRewardCollected(RepeatedField<AwardItem> rewards) => Congratulate(rewards, this, () =>
    {
        bShowAni = true;
        E_FREECOINS_UPDATE_UI.PostAsync();
    });
}
