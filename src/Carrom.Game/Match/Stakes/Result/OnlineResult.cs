/*
 * Presents the end of a stake match and pays a win. StartResultAnimation stores the match data
 * that the later steps read, and timers then bring in the banner. A win goes on from the banner's
 * animation event, through the settlement spin if there is one; a loss goes on after a delay. Both
 * meet in SendPrize, which flies the coins, and in OnPrizeLanded, which pays and brings up the
 * rematch button. Rematch plays the banner out and posts the event that OnlineBehaviour answers.
 * The owner must set popParent and onlineBehaviour before the presentation starts.
 */
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using static Carrom.Game.Match.SeatAnimation;

namespace Carrom.Game.Match;

/// <summary>Shows who won, flies the prize to the winner, and offers a rematch and the way back.</summary>
public sealed class OnlineResult : AnonymityTweenBehaviour, IBackEventProcessor
{
    private const string youWin1End = "YouWin1End";
    private const string youWin3End = "YouWin3End";
    private const string youLose1End = "YouLose1End";
    private const string youLose3End = "YouLose3End";

    private const float TopBarDelaySeconds = 0.834f;
    private const float BannerDelaySeconds = 1.16f;
    private const float LostCoinsDelaySeconds = 0.84f;
    private const float RematchPauseSeconds = 3f;
    private const float LongestWaitForBackSeconds = 5f;
    private const int MissionBarOrder = 6;
    private const float MissionBarY = -450f;

    [Child("Canvas/ButtonBack")] private OptionDock buttonBack = null!;
    [Child("Canvas/CoinCollection")] private CoinCollection _coinCollection = null!;
    [Child("Canvas/ComBg")] private Group _comBackground = null!;
    [Child("Canvas/WinSkeletonGraphic")] private Animator _winSkeletonGraphic = null!;
    [Child("Canvas/LoseSkeletonGraphic")] private Animator _loseSkeletonGraphic = null!;
    [Child("Canvas/confetti")] private SpawnConfetti _spawnConfetti = null!;
    [Child("Canvas/TaskTree_Progres")] private MissionMainProgress _missionTreeProgress = null!;
    [Child("Canvas/ImageRematch")] private Button _buttonRematch = null!;
    [Child("Canvas/RewardArea")] private MatchRewards _rewards = null!;
    [Child("Canvas/Winnings")] private Node _winnings = null!;
    [Child("Canvas/Winnings/Amount")] private IndianNumberText _winningsAmount = null!;
    [Child("Canvas/Consolation")] private Node _consolation = null!;
    private Winner _winner;
    private UserPlayer _userPlayer0 = null!;
    private UserPlayer _userPlayer2 = null!;
    private OnlinePrize _onlinePrize = null!;
    private Tween? _bgFadeInTween;
    private bool _isPrizeSent;
    private bool _isPrizeCredited;

    public Node popParent { get; set; } = null!;

    public OnlineBehaviour onlineBehaviour { get; set; } = null!;

    public int _boutId { get; private set; }

    private bool IsWon => _winner == Winner.Me;

    private Animator Banner => IsWon ? _winSkeletonGraphic : _loseSkeletonGraphic;

    /// <summary>
    /// The background is opaque at once; the sequence only waits one beat before the callback. A
    /// second call kills the first sequence.
    /// </summary>
    public void BackgroundFadeIn(Action? completed)
    {
        _bgFadeInTween?.Kill();
        _comBackground.Alpha = 1f;
        _bgFadeInTween = Tween.Sequence().OwnedBy(this).AppendInterval(BeatSeconds).AppendCallback(completed);
    }

    /// <summary>Starts the presentation. A win pays the counter's prize, which the spin may raise above what was earned.</summary>
    public void StartResultAnimation(Winner winner, long earned, int boutId, UserPlayer player0, UserPlayer player2, OnlinePrize prize)
    {
        (_winner, _boutId, _userPlayer0, _userPlayer2, _onlinePrize) = (winner, boutId, player0, player2, prize);
        // Timed from the same moment as the top bar below, which therefore comes in about a third
        // of a second before the banner.
        Track(Tween.Delay(BannerDelaySeconds, ShowBanner));
        prize.ResultAnimation();
        player0.Node.GetOrAdd<MyAvatarAnimation>().ResultAnimation();
        player2.Node.GetOrAdd<OpAvatarAnimation>().ResultAnimation();
        Track(Tween.Delay(TopBarDelaySeconds, onlineBehaviour.TopBar.TopBarIn));
    }

    public void OnBackKeyEnter()
    {
        // The monitor drops whoever it has asked, so an ignored press must not cost the view its place.
        if (buttonBack.Node.Active)
            OnBackClick();
        else
            BackEventMonitor.AddProcessor(this);
    }

    protected override void OnCreate()
    {
        // Both banners share one handler, which tells them apart by the event's name.
        _winSkeletonGraphic.OnEvent.Add(OnAnimationEvent);
        _loseSkeletonGraphic.OnEvent.Add(OnAnimationEvent);
    }

    protected override void OnStart()
    {
        // Closing the wheel releases the prize that OfferSpin held back.
        this.Listen(E_NOTIFY_SETTLEMENT_SPIN_CLOSED, SendPrize);
        this.Listen(E_ON_MISSION_TREE_EXP_ADD_COMPLETED, ShowBackButton);
        BackEventMonitor.AddProcessor(this);
        buttonBack.FollowBanner();
    }

    // The wheel can hold the prize back for as long as the player likes, and closing the game meanwhile must not lose it.
    protected override void OnQuit() => CreditPrize();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackEventMonitor.RemoveProcessor(this);
    }

    /// <summary>
    /// After a win the prize waits for the banner's first animation to end; after a loss it leaves
    /// on a timer.
    /// </summary>
    private void ShowBanner()
    {
        Banner.Node.Active = true;
        if (IsWon)
            _spawnConfetti.Spawn();
        else
            Track(Tween.Delay(LostCoinsDelaySeconds, SendPrize));
    }

    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case youWin1End:
                // Loops until the rematch button plays the closing animation, whose end event
                // hides the banner and asks for the rematch.
                Banner.Play("YouWin2", loop: true);
                OfferSpin();
                break;
            case youLose1End:
                Banner.Play("YouLose2", loop: true);
                break;
            case youWin3End or youLose3End:
                Banner.Node.Active = false;
                E_ON_GAME_ONLINE_REMATCH.PostAsync();
                break;
        }
    }

    private void OfferSpin()
    {
        // When a spin was created, the prize stays put until the wheel is closed, so that a raise
        // can still change it.
        if (UserSpinMgr.GetInstance().CreateSettlementSpin())
            UserSettlementSpinBehaviour.Open(popParent, $"{_boutId}", _onlinePrize);
        else
            SendPrize();
    }

    private void SendPrize()
    {
        // Several paths lead here: the loss timer, a win without a spin, and the closing of a
        // wheel. The coins fly only once.
        if (_isPrizeSent)
            return;

        _isPrizeSent = true;
        // After a loss the coins fly to the opponent's seat.
        var seat = IsWon ? _userPlayer0 : _userPlayer2;
        _coinCollection.CollectCoins(_onlinePrize.Node.Position, seat.Node.Position, completeAction: OnPrizeLanded);
        // Counted from the start of the flight, not from the landing.
        Track(Tween.Delay(TwoBeatsSeconds, _rewards.ShowOtherRewards));
    }

    private void OnPrizeLanded()
    {
        _onlinePrize.Node.Active = false;
        ActiveMissionTreeProgress(true);
        _buttonRematch.Node.Active = true;
        if (IsWon)
            Pay();
        else
            _consolation.Active = true;
    }

    /// <summary>
    /// Called at the landing and on quitting, whichever comes first; the flag keeps the second call
    /// from paying again. A loss credits nothing.
    /// </summary>
    private void CreditPrize()
    {
        if (!IsWon || _isPrizeCredited)
            return;

        _isPrizeCredited = true;
        var ledger = OwedLedger.GetInstance();
        // Uses the debt already recorded for this prize, or opens one, so that there is a record
        // to settle either way.
        long id = ledger.Latest(OwedKinds.StakePrize)?.Id ?? ledger.Owe(new Owed { Kind = OwedKinds.StakePrize });
        // Must come before settling, because the spin may have raised the prize: 1000 raised by 50
        // percent is settled as 1500.
        ledger.Reprice(id, _onlinePrize.CoinCount);
        ledger.Settle(id);
    }

    private void Pay()
    {
        // Credits before showing the amount. If quitting has already credited it, only the display
        // follows.
        CreditPrize();
        _winningsAmount.SetNumber(_onlinePrize.CoinCount, "+");
        _winnings.Active = true;
        var review = AppReviewMgr.GetInstance();
        if (review.NeedTryAppReview())
            StartRoutine(review.RequestAppReview());
    }

    private void ActiveMissionTreeProgress(bool active)
    {
        var bar = _missionTreeProgress;
        (bar.originalSortingOrder, bar.contentPos, bar.popParent) = (MissionBarOrder, MissionBarY, popParent);
        // Layout and parent are set above before the bar is activated.
        bar.Node.Active = active;
        if (!active)
            return;

        // The way out waits for the bar's animation, but not for ever.
        Track(Tween.Delay(LongestWaitForBackSeconds, ShowBackButton));
        // With no experience to add there is no animation to wait for, so the way out opens at
        // once. Otherwise it opens on the completion event or the timer, whichever is first.
        if (!MissionTreeMgr.GetInstance().NeedAddExp())
            ShowBackButton();
    }

    private void ShowBackButton() => buttonBack.Node.Active = true;

    private void OnBackClick() => OnlineBehaviour.Leave();

    private void OnRematchClick()
    {
        ButtonClickAudio.Instance.Play();
        ActiveMissionTreeProgress(false);
        _buttonRematch.Interactable = false;
        // The rematch may be refused for lack of coins, which leaves this view standing, so the
        // button must work again. The pause keeps quick presses from asking twice.
        Track(Tween.Delay(RematchPauseSeconds, () => _buttonRematch.Interactable = true));
        // A visible banner plays out first, and its end event posts the rematch. After a refused
        // rematch the banner is already hidden and would send no event, so the request is posted
        // directly.
        if (Banner.Node.Active)
            Banner.Play(IsWon ? "YouWin3" : "YouLose3");
        else
            E_ON_GAME_ONLINE_REMATCH.PostAsync();
    }
}
