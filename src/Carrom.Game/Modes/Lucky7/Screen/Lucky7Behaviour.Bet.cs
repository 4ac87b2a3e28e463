/*
 * Keeps the player's choice of range and stake and turns it into a roll request. A pressed card
 * posts its range, and OnSelected stores it and updates the cards; OnDoubleClick raises the
 * multiple. Both play buttons end in Roll: the ordinary one once a range is chosen and the balance
 * covers the stake, the free one at once if a watched ad is still owed a roll, or else through
 * OnAdEarned. The chosen range, bet and multiple are shared with the handling of the result, which
 * charges Stake again from these fields.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Modes.Lucky7Mgr;

namespace Carrom.Game.Modes;

// Choosing the range and the stake, and asking for a roll.
public sealed partial class Lucky7Behaviour
{
    private const float CardsDelaySeconds = 0.66f;
    private const float CardGapSeconds = 0.1f;
    private const float BetDelaySeconds = 1f;
    private const float BetAppearSeconds = 0.5f;

    [Child("Canvas/BetCoins")] private Node _betCoins = null!;
    [Child("Canvas/BetCoins/Text")] private Label _betText = null!;
    [Child("Canvas/BetCoins/DoubleButton")] private Node _doubleButton = null!;
    [Child("Canvas/Audios/ChooseAudio")] private SoundSource _chooseAudio = null!;
    [Child("Canvas/Audios/PlayAudio")] private SoundSource _playAudio = null!;
    [Child("Canvas/Audios/MistakeAudio")] private SoundSource _mistakeAudio = null!;
    private Dictionary<BetRangeEnum, Lucky7BetItem> _lucky7BetItemDic = [];
    private BetRangeEnum _selectedRang = BetRangeEnum.Unknow;
    private long _currBetCoins;
    private int _multipleNum = 1;

    public BetRangeEnum SelectedRang => _selectedRang;

    /// <summary>
    /// Worked out afresh at each use, so the bet and multiple must not change between the request
    /// and its result, or the charge would differ from the bet that was rolled.
    /// </summary>
    private long Stake => _currBetCoins * _multipleNum;

    /// <summary>
    /// The balance must cover one more bet on top of the stake: with a bet of 1000 at multiple 2,
    /// 3000 coins allow a raise and 2999 do not.
    /// </summary>
    private bool CanRaise => _multipleNum < MaxMultiple && Wallet.CoinNum >= Stake + _currBetCoins;

    public void ShowBetItemThumb(BetRangeEnum range) => _lucky7BetItemDic[range].ShowThumb();

    public void HideBetItemThumb() => ForEachCard(card => card.HideThumb());

    /// <summary>Clears the cards' look only; the range stays selected.</summary>
    public void CancelBetItemSelected() => ForEachCard(card => card.CancelSelected());

    private void ForEachCard(Action<Lucky7BetItem> action)
    {
        foreach (var card in _lucky7BetItemDic.Values)
        {
            action(card);
        }
    }

    private void LayOutBet()
    {
        _currBetCoins = DefaultBet(Wallet.CoinNum);
        _betText.Text = IndianNumbers.Format(Stake);
        foreach (var (range, card) in _lucky7BetItemDic)
        {
            // The cards appear one after another: range value 0 after 0.76 s, 1 after 0.86 s and 2
            // after 0.96 s, just before the bet display at 1 s.
            Track(Tween.Delay(CardsDelaySeconds + (((int)range + 1) * CardGapSeconds), () => card.Show(range, _currBetCoins)));
        }

        Track(_betCoins.ScaleTo(1f, BetAppearSeconds, Ease.OutBack).After(BetDelaySeconds));
    }

    private void OnSelected(BetRangeEnum range)
    {
        if (IsGuide)
        {
            OperateLog.LogAction(Lucky7Operations.GuidedSelect);
        }

        _chooseAudio.Play();
        _selectedRang = range;
        foreach (var other in _lucky7BetItemDic.Values.Where(card => card.CurrBetRangeEnum != range))
        {
            // Clears the other cards' selected flag too; without that they would ignore the next
            // press.
            other.Reset();
        }

        _lucky7BetItemDic[range].PlaySelectedAnimation();
    }

    private void OnDoubleClick()
    {
        // The balance can have dropped since the button was last switched, so the limit is tested
        // again on the press.
        if (!CanRaise)
        {
            E_NOTIFY_TIP.Post("The bet has reached the upper limit.", TipSeconds);
            return;
        }

        _multipleNum++;
        OperateLog.LogAction(Lucky7Operations.Raise, _currBetCoins, _multipleNum);
        ForEachCard(card => card.UpdateNum(_currBetCoins, _multipleNum));
        _betText.Text = IndianNumbers.Format(Stake);
        // Tested after the multiple has gone up, so the button disappears as soon as no further
        // raise is possible.
        _doubleButton.Active = CanRaise;
    }

    private void OnPlayClick()
    {
        // Logged before the event is posted, because the guide's handler ends the guide and clears
        // IsGuide, which picks the id.
        LogPlay();
        E_LUCKY_7_ON_PLAY_CLICK.Post();
        LogEventHelper.LogEvent("Lucky7Play");
        if (_selectedRang == BetRangeEnum.Unknow)
        {
            ForEachCard(card => card.PlayShakeAnimation());
            _mistakeAudio.Play();
            return;
        }

        _playAudio.Play();
        if (Wallet.CoinNum < Stake)
        {
            // Passes only the shortfall: a stake of 3000 with 1000 coins asks for 2000. A balance
            // equal to the stake goes straight to the roll.
            NotEnoughProcess.Run(Stake - Wallet.CoinNum, _popParent);
        }
        else
        {
            Roll(RollTypeEnum.Normal);
        }
    }

    private void LogPlay()
    {
        if (IsGuide)
        {
            OperateLog.LogAction(Lucky7Operations.GuidedPlay);
        }
        else
        {
            OperateLog.LogAction(Lucky7Operations.Play, _selectedRang, _currBetCoins, _multipleNum);
        }
    }

    private void OnFreePlayClick()
    {
        OperateLog.LogAction(Lucky7Operations.FreePlay);
        LogEventHelper.LogEvent("Lucky7FreePlayClick");
        bool isPaid = OwedAdRoll is not null;
        if (!isPaid && !Lucky7Mgr.GetInstance().CanFreePlay())
        {
            _freePlay.Refresh();
            return;
        }

        if (_selectedRang == BetRangeEnum.Unknow)
        {
            // Selects through the card instead of setting the field, so the sound, highlight and
            // guide follow as on a press, and the request has a range.
            _lucky7BetItemDic[BetRangeEnum.TwoToSix].OnSelected();
        }

        ButtonClickAudio.Instance.Play();

        // An ad watched before a stop has paid for this roll already.
        if (isPaid)
        {
            Roll(RollTypeEnum.Ad);
            return;
        }

        // The offer is made before the ad player opens, since OnAdEarned rolls only if it can take
        // one for this placement.
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.Lucky7, static () => OweAdRoll());
        RewardADPlayerBehaviour.Open(_popParent, AdRewardedShowScenes.Lucky7);
    }

    /// <summary>
    /// Take comes last in the condition, so the offer is left alone when the ad belongs to another
    /// placement or to the open dialog.
    /// </summary>
    private void OnAdEarned(AdRewardedShowScenes placement)
    {
        // While the play-again dialog is open the ad is its own, and it starts the roll.
        if (placement == AdRewardedShowScenes.Lucky7 && !Lucky7PlayAgainDialog.IsOpen && WatchedAds.GetInstance().Take(placement) is not null)
        {
            OperateLog.LogAction(Lucky7Operations.FreePlayEarned);
            LogEventHelper.LogEvent("Lucky7FreePlayClickSuceess");
            Roll(RollTypeEnum.Ad);
        }
    }
}
