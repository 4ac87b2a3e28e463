/*
 * Runs the settlement wheel through its phases on top of the slot face in the base class. Load
 * fills the slots, starts the countdown and plays the load clip; the end of each clip arrives as
 * an event that starts the next step, so rotation leads to a claim, and a claim to the ad.
 * Declining, running out of time, a failed claim and a finished prize all meet in Unload, which
 * runs once and finally tells the overlay to go. The countdown runs beside the phases and ends as
 * soon as a button is used.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Protocol;

namespace Carrom.Game.Modes;

/// <summary>The wheel after a win: it turns until the player claims a slot, declines or lets the time run out.</summary>
public abstract partial class UserSettlementSpinBase : UserSpinBase
{
    private const int LoadOperation = 35020;
    private const int AutoCloseSeconds = 15;
    private const int CountdownVisibleSeconds = 10;
    private const float ClaimButtonDelaySeconds = 0.1f;
    private const float NoThanksButtonDelaySeconds = 2f;
    private const float UnloadEndDelaySeconds = 0.1f;
    private const float RotateSpeed = 0.66f;

    protected Animator _animation = null!;

    [Bind] private SoundSource? _backgroundAudio = null;
    [Child("Audios/LoadSpinBgAudio")] private SoundSource _loadAudio = null!;
    [Child("ClaimButton")] private Button _claimButton = null!;
    [Child("ClaimButton/PreviewImage")] private Image _previewImage = null!;
    [Child("ClaimButton/PreviewText")] private Label _previewText = null!;
    [Child("NoThanksButton")] private Button _noThanksButton = null!;
    [Child("CountDownText")] private Label _countDownText = null!;
    private Sprite? _coinSprite;
    /// <summary>
    /// Whole seconds left, lowered by one at each tick.
    /// </summary>
    private int _autoCloseTTL;
    /// <summary>
    /// True from the first use of either button and not reset, so the countdown does not resume
    /// after a closed ad.
    /// </summary>
    private bool _isClicked;
    private bool _isUnloading;
    /// <summary>
    /// This tween and the next are held so that ShowButtons can cancel an appearance that is still
    /// pending.
    /// </summary>
    private Tween? _showClaim;
    private Tween? _showNoThanks;
    private Tween? _countdownTick;

    public SpinStatusEnum CurrStatus { get; private set; }

    public UserSettlementSpinInfo CurrUserSettlementSpinInfo { get; protected set; } = null!;

    public string BoutId { get; protected set; } = "";

    public OnlinePrize OnlinePrize { get; protected set; } = null!;

    protected Node PopParent { get; set; } = null!;

    // A phase whose clip has no name ends at once.
    protected virtual string SpinLoadAnimationName => "";

    protected virtual string SpinRotateAnimationName => "";

    protected virtual string SpinClaimAnimationName => "";

    protected virtual string SpinUnloadAnimationName => "";

    public virtual void Load()
    {
        OperateLogMgr.GetInstance().LogAction(LoadOperation);
        _backgroundAudio?.Play();
        // Set before LoadData, which takes this many slots, and before GetSelectedItemNo, which
        // divides by it.
        itemNum = Math.Min(CurrUserSettlementSpinInfo.Spin_Items.Count, MostSlots);
        // Stands in for the buff's picture in the preview; without it the preview image is
        // switched off.
        if (AssetsMgr.GetInstance().GetUserAssetById(PropIds.Coins) is { } coins)
            _coinSprite = PropPictures.Of(coins);
        LoadData();
        _autoCloseTTL = AutoCloseSeconds;
        TickCountdown();
        _loadAudio.Play();
        PlayPhase(SpinLoadAnimationName, E_UI_ON_USER_SPIN_LOAD_ANIMATION_END);
    }

    protected virtual void InitializeUI() => ShowButtons(false);

    protected virtual void LoadData()
    {
        // A slot's number is its place in the sorted order, not its Item_No: Item_No values 2, 5
        // and 9 become slots 1, 2 and 3.
        foreach (var (index, slot) in CurrUserSettlementSpinInfo.Spin_Items.OrderBy(slot => slot.Item_No).Take(itemNum).Index())
        {
            // A slot whose item is unknown keeps the picture and text it had.
            if (PropOf(slot) is { } prop)
                SetByPlayerPropertyInfo(index + 1, prop, slot.Item_Num);
        }
    }

    protected override void OnCreate() => InitializeUI();

    protected override void OnStart()
    {
        this.Listen(E_UI_ON_USER_SPIN_LOAD_ANIMATION_END, StartRotating);
        this.Listen(E_UI_ON_USER_SPIN_CLAIMED_ANIMATION_END, RequestAd);
        this.Listen<int>(E_NOTIFY_USER_SPIN_AD_EARNED, OnAdEarned);
        this.Listen<int>(E_NOTIFY_USER_SPIN_AD_CLOSED, OnAdClosed);
        this.Listen<bool, int>(E_NOTIFY_COMPLETE_SETTLEMENT_SPIN_COMPLETED, OnClaimConfirmed);
        this.Listen(E_UI_ON_CONGRATULATIONS_CLOSED, Unload);
        this.Listen(E_ON_ONLINE_PRIZE_MULIPLY_COMPLETED, Unload);
        this.Listen(E_UI_ON_USER_SPIN_UNLOAD_ANIMATION_END, OnUnloadAnimationEnd);
    }

    protected override void OnFrame()
    {
        // The preview follows the pointer until the tap changes the status.
        if (CurrStatus == SpinStatusEnum.Rotating && _claimButton.Node.Active)
            Preview(GetSelectedItemNo());
    }

    private static PropInfo? PropOf(PropTypeSpinItem slot) => AssetsMgr.GetInstance().GetUserAssetById(slot.Item_Id.ToInt32());

    private Tween After(float seconds, Action action) => Tween.Delay(seconds, action).OwnedBy(this);

    /// <summary>
    /// The end event is posted here only if there is no clip. A named clip has to announce its own
    /// end through UserSpinAnimationEvent, or the wheel stays in that phase.
    /// </summary>
    private void PlayPhase(string clip, ZariEventType end)
    {
        if (clip.Length == 0)
            end.PostAsync();
        else
            Play(clip);
    }

    private void Play(string clip, float speed = 1f)
    {
        // Set on each call, because the slower rotation speed would otherwise carry over into the
        // next clip.
        _animation.Speed = speed;
        _animation.Play(clip);
    }

    private void TickCountdown()
    {
        _countdownTick?.Kill();
        if (_isClicked)
        {
            _countDownText.Node.Active = false;
            return;
        }

        // Starting from 15, the text appears after five seconds at "10s", and the tick that shows
        // "0s" unloads the wheel.
        _countDownText.Text = $"{_autoCloseTTL}s";
        if (_autoCloseTTL < 1)
        {
            Unload();
            return;
        }

        // Only ever switches the text on; a click is what hides it.
        _countDownText.Node.Active |= _autoCloseTTL <= CountdownVisibleSeconds;
        _autoCloseTTL--;
        _countdownTick = After(1f, TickCountdown);
    }

    private void StartRotating()
    {
        CurrStatus = SpinStatusEnum.Rotating;
        // Fills the preview before the claim button appears, as OnFrame waits for that button.
        Preview(GetSelectedItemNo());
        _showClaim = After(ClaimButtonDelaySeconds, () => _claimButton.Node.Active = true);
        _showNoThanks = After(NoThanksButtonDelaySeconds, () => _noThanksButton.Node.Active = true);
        if (SpinRotateAnimationName.Length > 0)
            Play(SpinRotateAnimationName, RotateSpeed);
    }

    private void Preview(int no)
    {
        // The buff raises a coin prize, so its slot is previewed as coins while the text keeps the
        // multiplier.
        _previewImage.Sprite = _noItemIdDic.GetValueOrDefault(no) == PropIds.SettlementBuff ? _coinSprite : itemImages[no - 1].Sprite;
        _previewImage.Enabled = _previewImage.Sprite is not null;
        _previewText.Text = itemTexts[no - 1].Text;
    }

    private void ShowButtons(bool shown)
    {
        // A delay still pending would show a button again after it had been hidden.
        _showClaim?.Kill();
        _showNoThanks?.Kill();
        _claimButton.Node.Active = _noThanksButton.Node.Active = shown;
    }

    /// <summary>
    /// The buttons stay in view and merely stop responding; ShowButtons is what hides them.
    /// </summary>
    private void EnableButtons(bool enabled) => _claimButton.Interactable = _noThanksButton.Interactable = enabled;

    // There is no way back: a claim that began now would cut the closing clip short.
    private void Unload()
    {
        if (_isUnloading)
            return;

        _isUnloading = true;
        // No thanks can be tapped within the 0.1 seconds after a claim; the pending marking would
        // then start the claim clip during the closing one.
        _afterClaim?.Kill();
        LogEventHelper.LogEvent("SettlementSpinTimeout");
        PlayPhase(SpinUnloadAnimationName, E_UI_ON_USER_SPIN_UNLOAD_ANIMATION_END);
    }

    /// <summary>
    /// UserSettlementSpinBehaviour answers this event by fading out and destroying the overlay.
    /// </summary>
    private void OnUnloadAnimationEnd() =>
        After(UnloadEndDelaySeconds, () => E_UI_ON_USER_SPIN_UNLOAD_END.Post(new UserSpinUnloadEndEventArgs()));
}
