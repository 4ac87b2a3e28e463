/*
 * Carries a roll from the request through booking, dice and clip to the record. Events drive the
 * steps: Roll asks Lucky7Mgr, OnRollCompleted books the money and shows the dice, OnDiceLanded
 * starts the win or lose clip, and OnTrayGone lifts the dimming and offers a retry or records the
 * sum. The current result, its points and the ad flag hold the round between these events, and the
 * next roll overwrites them.
 */
using Carrom.Game.Economy;
using Carrom.Messages.Business;
using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Game.Modes;

// A roll, from the request to its line in the record. The dimming image keeps the buttons out of reach meanwhile.
public sealed partial class Lucky7Behaviour
{
    private const int RECORD_LIMIT = 7;
    private const float CancelWaitSeconds = 5f;
    private const float DimAlpha = 0.7f;
    private const float DimSeconds = 0.33f;

    /// <summary>
    /// Each entry starts its own burst, timed from the start of the win clip: 5 pairs at 0.2 s and
    /// 2 at 0.4 s.
    /// </summary>
    private static readonly (float AtSeconds, int Pairs)[] CoinBursts = [(0.2f, 5), (0.4f, 2)];

    private readonly List<(int Sum, bool Won)> _recordList = [];

    [Child("Canvas/GameMaskBg")] private Image _dim = null!;
    [Child("Canvas/RollRecord")] private Node _rollRecord = null!;
    [Child("Game/Lucky7Game")] private Lucky7Game _game = null!;
    [Child("GameUI/Canvas/Lucky7win")] private Animator _winAnimator = null!;
    [Child("GameUI/Canvas/Lucky7win/winbg/text")] private Label _winSumText = null!;
    [Child("GameUI/Canvas/Lucky7win/CoinsText")] private Label _winCoinsText = null!;
    [Child("GameUI/Canvas/Lucky7lose")] private Animator _loseAnimator = null!;
    [Child("GameUI/Canvas/Lucky7lose/losebg/text")] private Label _loseSumText = null!;
    [Child("GameUI/Canvas/Lucky7WinCoinEffect")] private Lucky7WinCoinsEffect _coinsEffect = null!;
    [Child("Canvas/Audios/SuccessAudio")] private SoundSource _successAudio = null!;
    [Child("Canvas/Audios/LoseAudio")] private SoundSource _loseAudio = null!;
    private List<Lucky7RecordItem> _lucky7RecordItemList = [];
    private LuckySevenResultResp _currLuckySevenResultResp = new();
    private int _currPoints;
    /// <summary>
    /// Set with each request and read when the answer arrives, where it makes the stake zero and
    /// looks up the owed ad roll.
    /// </summary>
    private bool _isAdRetry;

    private void Roll(RollTypeEnum type)
    {
        _isAdRetry = type == RollTypeEnum.Ad;
        var waiting = new NotifyWaitingShowEventArgs { ShowCloseButton = true, ShowCloseButtonDelay = CancelWaitSeconds };
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(waiting);
        Lucky7Mgr.GetInstance().RequestRoll(type, _selectedRang, _currBetCoins, _multipleNum);
    }

    private void OnRollCompleted(bool success, int code, LuckySevenResultResp result)
    {
        E_NOTIFY_WAITING_HIDDEN.PostAsync();
        // Nothing has been booked at this point, so a failed request costs neither the stake nor
        // the roll owed for an ad.
        if (!success)
        {
            E_NOTIFY_TIP.Post("A network error occurred, please try again or contact us.", TipSeconds);
            return;
        }

        _currLuckySevenResultResp = result;
        _currPoints = result.Points.Sum();
        // The stake and the winnings that the dice will show are saved together; the winnings are paid after the animation.
        // The roll that an ad paid for is delivered in the same save.
        long stake = _isAdRetry ? 0 : Stake;
        var adRoll = _isAdRetry ? OwedAdRoll : null;
        // Three ways to book: a win owes its coins and takes the stake in one step, a lost ad roll
        // only settles the debt for the ad, and any other loss only takes the stake.
        if (result.Coin > 0)
        {
            OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.Lucky7Winnings, Coins = result.Coin }, coinCost: stake, alongside: record => record.owed.Remove(adRoll!));
        }
        else if (adRoll is not null)
        {
            OwedLedger.GetInstance().Settle(adRoll.Id);
        }
        else
        {
            Wallet.CoinNum -= stake;
        }

        _freePlay.Refresh();
        _dim.Node.Active = true;
        FadeDim(DimAlpha);
        _game.Show(result.Points);
    }

    private Tween FadeDim(float alpha)
    {
        // Stops the fade in progress first. A fade-out left running would finish by switching the
        // image off during the next roll and uncover the buttons.
        _dim.KillTweens();
        return Track(_dim.FadeTo(alpha, DimSeconds));
    }

    private void OnDiceLanded()
    {
        // Win picks the clip, while the booking above went by the coins in the result.
        if (_currLuckySevenResultResp.Win)
        {
            ShowWin();
        }
        else
        {
            ShowLoss();
        }
    }

    private void ShowWin()
    {
        LogEventHelper.LogEvent("Lucky7Win");
        _winSumText.Text = $"{_currPoints}";
        _winCoinsText.Text = IndianNumbers.Format(_currLuckySevenResultResp.Coin);
        _winAnimator.Node.Active = true;
        _winAnimator.Play("Lucky7win");
        foreach (var (at, pairs) in CoinBursts)
        {
            // The loop variables are new for each pass, so each delayed call keeps its own number
            // of pairs.
            Track(Tween.Delay(at, () => _coinsEffect.PlayAnimation(pairs)));
        }

        _successAudio.Play();
        OperateLog.LogAction(Lucky7Operations.Win);
    }

    private void ShowLoss()
    {
        LogEventHelper.LogEvent("Lucky7Lose");
        _loseSumText.Text = $"{_currPoints}";
        _loseAnimator.Node.Active = true;
        _loseAnimator.Play("Lucky7lose");
        _loseAudio.Play();
        OperateLog.LogAction(Lucky7Operations.Lose);
    }

    /// <summary>
    /// The coins reach the wallet only once the clip is over, and before the interstitial is asked
    /// for.
    /// </summary>
    private void OnWinAnimationEnd()
    {
        _winAnimator.Node.Active = false;
        PayWinnings();
        ShowInterstitial();
    }

    /// <summary>
    /// Runs after a win clip and again when the screen is destroyed, so it is also called when no
    /// winnings are owed.
    /// </summary>
    private static void PayWinnings() => OwedLedger.GetInstance().SettleKind(OwedKinds.Lucky7Winnings);

    private void OnTrayGone()
    {
        // The image stays active until it has faded out, since it is what blocks the buttons.
        FadeDim(0f).OnComplete(() => _dim.Node.Active = false);
        if (_currLuckySevenResultResp.Retry)
        {
            // With a retry on offer, recording is left to the dialog's close action; a re-roll
            // goes through the whole path again as an ad roll, without a stake.
            Lucky7PlayAgainDialog.Open(_popParent, reRollAction: () => Roll(RollTypeEnum.Ad), closeAction: AddRecord);
        }
        else
        {
            AddRecord();
        }
    }

    private void AddRecord()
    {
        _recordList.Add((_currPoints, _currLuckySevenResultResp.Win));
        // The newest sum is added at the end, so an eighth one pushes out the first, which is the
        // oldest.
        if (_recordList.Count > RECORD_LIMIT)
        {
            _recordList.RemoveAt(0);
        }

        // Shows the newest sum in the first item. Zip stops at the shorter list, so after three
        // rolls only the first three items are set.
        foreach (var (item, (sum, won)) in _lucky7RecordItemList.Zip(Enumerable.Reverse(_recordList)))
        {
            item.SetPoints(sum, won);
        }
    }
}
