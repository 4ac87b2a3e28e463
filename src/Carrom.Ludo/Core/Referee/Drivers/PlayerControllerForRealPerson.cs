/*
 * Drives a person's turn on top of the computer driver, and plays it unasked while the referee
 * reports the seat as delegated. OfferRoll sets up the die, the idle timer and the hints; the
 * number comes back through OnGetDiceNumber, which rolls again, passes, moves the only choice or
 * waits for a tap. OnChessmanSelected takes that tap, and AfterWalk collects coins found on
 * landing. Init must run first, because it hooks up the taps. Delegation is looked up afresh
 * instead of being stored, so a handover can take effect in the middle of a turn.
 */
namespace Carrom.Ludo.Core;

/// <summary>Leads a person through a turn, or plays it once the seat has been handed over.</summary>
public sealed class PlayerControllerForRealPerson(string ownerId, TurnCallbacks referee) : PlayerControllerForComputer(ownerId, referee)
{
    private const float IdleSeconds = 6f;
    private const float CountdownSeconds = 20f;
    private const int PassThatOffersMagicDice = 2;
    private const int NoDie = -1;

    /// <summary>
    /// In the front canvas's local space, like the point that ToLocal yields when there is a
    /// header.
    /// </summary>
    private static readonly Vector2 CoinsEndWithoutHeader = new(0f, 600f);

    private Tween? _notifyAITimer;
    /// <summary>
    /// The last number rolled in this turn, or NoDie before the first. It lets a seat that is
    /// handed over while its person is choosing finish the same roll.
    /// </summary>
    private int _diceNumber = NoDie;

    public bool IsAwaitingRoll => State == EnumPlayerState.Init;

    private bool IsDelegated => Referee.IsDelegateBySystem(OwnerId);

    public override void Init()
    {
        base.Init();
        foreach (var token in Tokens)
        {
            token.TapAreaSize = token.BoxSize;
            token.OnChessmanSelected = OnChessmanSelected;
        }

        TogglerChessmanTouch(!IsDelegated);
    }

    public override void Start()
    {
        _diceNumber = NoDie;
        base.Start();
    }

    public override void End()
    {
        base.End();
        _notifyAITimer?.Kill();
        _diceNumber = NoDie;
    }

    /// <summary>
    /// Runs when a roll is offered and again when the referee hands over the current seat, so it
    /// has to pick up from whichever state the turn is in. A delegated seat in other states, such
    /// as a walk under way, is left alone.
    /// </summary>
    public override void DoActionAutonumous()
    {
        if (!IsDelegated)
        {
            StartCountdown(CountdownSeconds);
        }
        else if (State == EnumPlayerState.SelectingChessman && _diceNumber != NoDie)
        {
            Enter(EnumPlayerState.SelectChessman, Referee.OnSelectChessman(OwnerId, _diceNumber));
        }
        else if (IsAwaitingRoll)
        {
            BattleViews.RealDicePanel?.Node.Active = false;
            E_AUTO_GET_DICENUMBER.Post(OwnerId);
        }
    }

    public override void OnGetDiceNumber(int die)
    {
        _diceNumber = die;
        _notifyAITimer?.Kill();
        // The order of the cases matters: an empty list with the start number returns to Init for
        // another roll, and only other numbers reach the pass. A single entry, say [2], moves
        // token 2 without a tap; [0, 2] waits for a choice.
        switch (Referee.OnPrepareChessmanCanMove(OwnerId, die))
        {
            case [] when die == Define.FLY_DICE_NUM:
                Enter(EnumPlayerState.Init);
                break;
            case []:
                PassAndOfferMagicDice().Forget();
                break;
            case [var only]:
                Enter(EnumPlayerState.SelectChessman, only);
                break;
            default:
                TogglerChessmanTouch(!IsDelegated);
                Enter(EnumPlayerState.SelectingChessman);
                break;
        }
    }

    protected override void DoActionWithState(int extraData)
    {
        // Put away before the base acts on the state; done afterwards, this would hide whatever
        // OfferRoll had just shown.
        BattleViews.RealDicePanel?.Node.Active = false;
        TurnHints.RestGetSix();
        base.DoActionWithState(extraData);
    }

    protected override void OfferRoll()
    {
        Head?.SetState(EnumOperateTime.Start, isAI: false);
        Dice?.Node.Active = true;
        // With HAS_REAL_DICE the panel takes the person's touch, without it the seat's own die
        // does. A delegated seat can touch neither.
        Dice?.CanTouch = !Define.HAS_REAL_DICE && !IsDelegated;
        Dice?.Reset();
        BattleViews.RealDicePanel?.Node.Active = Define.HAS_REAL_DICE && !IsDelegated;
        BattleViews.RealDicePanel?.CanTouch = Define.HAS_REAL_DICE && !IsDelegated;
        TogglerChessmanTouch(!IsDelegated);
        TogglerTimeToNotifyComputer();
        ShowHints();
        // Must stay last: for a delegated seat this asks for the roll, which needs the die active
        // and reset.
        DoActionAutonumous();
    }

    protected override async Task AfterWalk(int token)
    {
        if (BattleViews.Token(OwnerId, token) is not { StepOnCoin: > 0 and var coins, NowMapPosIndex: > 0 } view)
        {
            return;
        }

        // Cleared before the first await, so the same landing cannot pay its coins twice. Online
        // the mark is cleared too, but no coins fly and no event is posted.
        view.StepOnCoin = -1;
        if (!IsOnline)
        {
            await Turn.Await(FlyCoinsToHeader(view.Node, coins));
            E_GOT_COIN_ONBOARD.Post(new CoinDataOnBoard(view.NowMapPosIndex, WatchAd: false));
            await Turn.Seconds(AfterWalkSeconds);
        }
    }

    private static Task FlyCoinsToHeader(Node token, int coins)
    {
        var front = UIManager.Instance.GetFrontCanvas()!;
        var header = BattleViews.Header;
        header?.Node.Active = true;
        header?.Node.BringToFront();
        var end = header is null ? CoinsEndWithoutHeader : front.ToLocal(header.Node.Find("coin").Position);
        return Task.WhenAll(
            TransformManager.GetInstance().PlayGotCoinAnimation(front.ToLocal(token.Position), end),
            header?.PlayerUpdateCoinsAnimation(coins, TransformManager.FlightSeconds) ?? Task.CompletedTask);
    }

    private void ShowHints()
    {
        if (!IsDelegated && SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.MagicDiceLeft, LudoPrefKey.MagicDicePerGame) > 0)
        {
            TurnHints.OfferGetSix();
        }

        bool isStuck = BattleViews.GetSixButton is not null && Referee.OnCheckPassAction(OwnerId) && AdsHelper.GetInstance().IsLoadReward();
        // Only a game against the computer shows the hand at the get-six button. A stuck seat in
        // another mode gets neither hand, since PointAtHead is kept for seats that are not stuck.
        bool pointsAtGetSix = isStuck && Referee.CurrentGameMode == GameMode.Computer;
        TurnHints.PointAtGetSix(pointsAtGetSix);
        if (pointsAtGetSix)
        {
            Referee.OnResetPassAction(OwnerId);
        }

        if (!isStuck)
        {
            TurnHints.PointAtHead(OwnerId);
        }
    }

    private void OnChessmanSelected(string playerId, int token)
    {
        // A tap counts only while a choice is open, so one that comes late or during a walk
        // changes nothing.
        if (playerId == OwnerId && State == EnumPlayerState.SelectingChessman)
        {
            TogglerChessmanTouch(false);
            Enter(EnumPlayerState.SelectChessman, token);
        }
    }

    private void TogglerChessmanTouch(bool on) => Tokens.ForEach(token => token.CanTouch = on);

    private void TogglerTimeToNotifyComputer()
    {
        _notifyAITimer?.Kill();
        _notifyAITimer = Tween.Delay(IdleSeconds, () => E_WAIT_TOO_LONG_EMOJI.Post(OwnerId))
            .Scaled().OwnedBy(BattleViews.EventNode ?? (ILifetime)Turn);
    }

    private async Task PassAndOfferMagicDice()
    {
        PlayerPassTime++;
        Referee.OnPassAction(OwnerId);
        await ShowPassBanner();

        var answer = new TaskCompletionSource();
        // Compared for equality, so the offer comes on the pass that raises the count from 1 to 2
        // and not on the third.
        bool isOfferDue = Referee.RealPlayerCount() == 1 && PlayerPassTime == PassThatOffersMagicDice && !IsOnline;
        // The answer's value is ignored: either way the turn finishes. If the offer cannot be
        // opened, there is nothing to wait for and the turn ends at once.
        if (isOfferDue && Referee.OfferMagicDice?.Invoke(_ => answer.TrySetResult()) == true)
        {
            await Turn.Await(answer.Task);
        }

        Enter(EnumPlayerState.Finish);
    }
}
