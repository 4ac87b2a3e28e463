namespace Carrom.Ludo.Core;

/// <summary>Plays a computer seat's turns: thinks, rolls, moves, and rolls again or hands the turn back.</summary>
public class PlayerControllerForComputer(string ownerId, TurnCallbacks referee)
{
    protected const int NoToken = -1;
    protected const float AfterWalkSeconds = 0.1f;

    private const float ShortestThinkSeconds = 0.3f;
    private const float LongestThinkSeconds = 0.8f;
    private const float LongestOnlineThinkSeconds = 1.5f;
    private const float LongestOnlineChoiceSeconds = 2.5f;
    private const float PassBannerSeconds = 1f;
    private const float CountdownSeconds = 10f;
    private const float HurriedTimeScale = 4f;

    public string OwnerId => ownerId;

    public EnumPlayerState State { get; protected set; }

    /// <summary>The seat's passes in this battle.</summary>
    public int PlayerPassTime { get; set; }

    public bool SkipComputer { get; set; }

    protected TurnCallbacks Referee => referee;

    /// <summary>From <see cref="Start"/> to <see cref="End"/>; every wait of the driver goes through it.</summary>
    protected Lifespan Turn { get; private set; } = new();

    protected bool IsOnline => Referee.CurrentGameMode == GameMode.Online;

    protected IRollDice? Dice => BattleViews.Dice(OwnerId);

    protected IPlayerInfoView? Head => BattleViews.Head(OwnerId);

    protected List<IChessManView> Tokens => BattleViews.Tokens(OwnerId);

    public virtual void Init()
    {
        foreach (var token in Tokens)
        {
            token.WalkFinishedFunc = Referee.OnChessWalkFinish;
            token.TapAreaSize = Vector2.Zero;
        }

        Dice?.Node.Active = false;
        Dice?.OnRollStart += _ => State = EnumPlayerState.Dicing;
    }

    public virtual void Start()
    {
        if (Referee.OnCheckDice(OwnerId))
        {
            Turn.End();
            Turn = new Lifespan();
            Clock.TimeScale = 1f;
            Enter(EnumPlayerState.Init);
        }
    }

    /// <summary>Ends the turn at once, without telling the referee, and drops whatever it was waiting for.</summary>
    public virtual void End()
    {
        Turn.End();
        State = EnumPlayerState.Finish;
        Clock.TimeScale = 1f;
        OnResetPlayerView();
        StopCountdown();
    }

    /// <summary>Takes the next step for a person who has handed the seat over; a computer seat needs no such push.</summary>
    public virtual void DoActionAutonumous() { }

    /// <summary>Acts on a roll with which the referee lets the seat act.</summary>
    public virtual void OnGetDiceNumber(int die)
    {
        switch (Referee.OnPrepareChessmanCanMove(OwnerId, die))
        {
            case [] when die == Define.FLY_DICE_NUM:
                Enter(EnumPlayerState.Dice);
                break;
            case []:
                Pass().Forget();
                break;
            case [var only]:
                Enter(EnumPlayerState.SelectChessman, only);
                break;
            default:
                Choose(die).Forget();
                break;
        }
    }

    /// <summary>Runs the game faster until the turn ends.</summary>
    public void RollImmediatelyFinish() => Clock.TimeScale = HurriedTimeScale;

    /// <summary>Shows the pass banner and gives it time to be read; cancelled if the turn ends meanwhile.</summary>
    public Task ShowPassBanner()
    {
        BattleViews.PassBanner?.PlayIt();
        return BattleViews.PassBanner is null ? Task.CompletedTask : Turn.Seconds(PassBannerSeconds);
    }

    protected void Enter(EnumPlayerState state, int token = NoToken)
    {
        State = state;
        DoActionWithState(token);
    }

    protected virtual void DoActionWithState(int extraData)
    {
        StopCountdown();
        switch (State)
        {
            case EnumPlayerState.Init when Referee.TakeKeptRoll?.Invoke() is > 0 and var kept:
                RollKept(kept);
                break;
            case EnumPlayerState.Init:
                Referee.OnRollOffered?.Invoke();
                OfferRoll();
                break;
            case EnumPlayerState.Dice:
                ThinkAndRoll().Forget();
                break;
            case EnumPlayerState.SelectChessman when extraData != NoToken:
                OnSelectChessmanToAction(extraData).Forget();
                break;
            case EnumPlayerState.SelectingChessman:
                DoActionAutonumous();
                break;
            case EnumPlayerState.Finish:
                HandTurnBack();
                break;
        }
    }

    protected virtual void OfferRoll()
    {
        Head?.SetState(EnumOperateTime.Start, isAI: true);
        Dice?.Node.Active = true;
        BattleViews.HandGuide?.Active = false;
        Enter(EnumPlayerState.Dice);
    }

    // The seat's die rolls by itself to the number that it showed when the game was saved.
    private void RollKept(int die)
    {
        Head?.SetState(EnumOperateTime.Start, isAI: this is not PlayerControllerForRealPerson);
        Dice?.Node.Active = true;
        BattleViews.HandGuide?.Active = false;
        Dice?.ClickRollDice(die, Referee.CurrentGameMode);
    }

    protected async Task OnSelectChessmanToAction(int token)
    {
        await Turn.Await(Referee.OnSelectChessmanToWalk(OwnerId, token));
        await Turn.Seconds(AfterWalkSeconds);
        await AfterWalk(token);
        Enter(Referee.OnCheckDice(OwnerId) ? EnumPlayerState.Init : EnumPlayerState.Finish);
    }

    protected virtual Task AfterWalk(int token) => Task.CompletedTask;

    /// <summary>In an online game, fills the seat's ring and hands the seat over when it is full.</summary>
    protected void StartCountdown(float seconds)
    {
        if (IsOnline && BattleViews.Countdown(OwnerId) is { } ring)
        {
            StopCountdown();
            ring.Node.Active = true;
            ring.FillTo(1f, seconds, Ease.Linear).OwnedBy(ring).OnComplete(() =>
            {
                ring.Node.Active = false;
                E_AUTO.Post(OwnerId);
            });
        }
    }

    private void StopCountdown()
    {
        if (BattleViews.Countdown(OwnerId) is { } ring)
        {
            ring.KillTweens();
            ring.FillAmount = 0f;
            ring.Node.Active = false;
        }
    }

    private async Task ThinkAndRoll()
    {
        StartCountdown(CountdownSeconds);
        await Turn.Seconds(Rng.Range(ShortestThinkSeconds, IsOnline ? LongestOnlineThinkSeconds : LongestThinkSeconds));
        if (Dice is { } dice && SkipComputer)
        {
            RollImmediatelyFinish();
            dice.RollImmediatelyFinish();
        }
        else
        {
            Dice?.ClickRollDice(0, Referee.CurrentGameMode);
        }
    }

    private async Task Choose(int die)
    {
        StartCountdown(CountdownSeconds);
        State = EnumPlayerState.SelectChessman;
        int choice = Referee.OnSelectChessman(OwnerId, die);
        if (IsOnline)
        {
            await Turn.Seconds(Rng.Range(ShortestThinkSeconds, LongestOnlineChoiceSeconds));
        }

        DoActionWithState(choice);
    }

    private async Task Pass()
    {
        await ShowPassBanner();
        Enter(EnumPlayerState.Finish);
    }

    private void HandTurnBack()
    {
        OnResetPlayerView();
        Referee.OnCompelte();

        // With no other seat left to play, the next turn has already begun here.
        if (State == EnumPlayerState.Finish)
        {
            State = EnumPlayerState.None;
        }
    }

    private void OnResetPlayerView()
    {
        BattleViews.HandMagicGuide?.Active = false;
        Head?.SetState(EnumOperateTime.End, isAI: this is not PlayerControllerForRealPerson);
        Dice?.Node.Active = false;
        Dice?.CanTouch = false;
        Dice?.Reset();
        Tokens.ForEach(token => token.Prepared = false);
    }
}
