namespace Carrom.Ludo.Views;

/// <summary>What the three setup panels share: four seats, a choice of how many play, and the way out into a game or back home.</summary>
public abstract class GameSetupView : BasePanel
{
    protected const int FewestPlayers = 2;

    private const string OpeningState = "gamestartopen";
    private const string ClosingState = "gamestartclose";
    private const float ClosedEnoughToStart = 0.7f;
    private const float HideDelaySeconds = 0.3f;

    /// <summary>The seats that take part, by the number of players.</summary>
    private static readonly IReadOnlyDictionary<int, string[]> _defaultTogglePos = new Dictionary<int, string[]>
    {
        [2] = ["a", "", "c", ""],
        [3] = ["a", "b", "c", ""],
        [4] = ["a", "b", "c", "d"],
    };

    private static readonly string[] FirstColours = ["y", "g", "r", "b"];

    private readonly List<SelectPlayerData> _selectPlayerList =
        [.. FirstColours.Select((colour, id) => new SelectPlayerData { Id = id, Color = colour })];

    [Child("content")] private Animator _animator = null!;
    [Child("content/counts")] private ToggleGroup _counts = null!;
    [Child("content/btn_start")] private Button _startButton = null!;
    private int _selectPeople = FewestPlayers;
    private Lifespan? _start;

    protected IReadOnlyList<SelectPlayerData> Seats => _selectPlayerList;

    protected int JoinedCount => _selectPlayerList.Count(seat => seat.IsJoined);

    protected bool IsStartPending => _start is { IsDestroyed: false };

    private bool IsOpen => UIManager.Instance.HasActiveWithName(Name);

    /// <summary>The player's way out; it drops a start that is still waiting.</summary>
    public override async Task CloseDialog(Action? closeAction = null)
    {
        _start?.End();
        Unlist();
        E_CLOSE_VIEW.Post(Name);
        if (_animator.Current == OpeningState)
        {
            await PlayClosingUntil(1f, this);
        }

        HideUnlessReopened();
        closeAction?.Invoke();
    }

    /// <summary>Whether the computer plays a seat until the player says otherwise.</summary>
    protected abstract bool StartsAsComputer(SelectPlayerData seat);

    protected abstract (string Caption, string Picture) LookOf(SelectPlayerData seat);

    protected override void initViewData()
    {
        foreach (int count in _defaultTogglePos.Keys)
        {
            CountToggle(count)?.OnValueChanged.Add(isOn => onValueChanged(count, isOn));
        }
    }

    protected override void initUI(object? value)
    {
        ResetSeats();
        _startButton.Enabled = true;
        _animator.Play(OpeningState);
    }

    protected override void OnDestroy()
    {
        _start?.End();
        base.OnDestroy();
    }

    protected SetupSeat ViewOf(SelectPlayerData seat) => Node.Find<SetupSeat>($"content/seats/btn_{Define.POSITION_ID[seat.Id]}");

    protected void RefreshSeats()
    {
        foreach (var seat in Seats)
        {
            var (caption, picture) = LookOf(seat);
            ViewOf(seat).Show(seat.IsJoined, caption, picture);
        }

        CountToggle(JoinedCount)?.IsOn = true;
    }

    /// <summary>Runs the steps of a start unless one is under way. They get its life, which ends if the panel is closed.</summary>
    protected async Task StartOnce(Func<Lifespan, Task> steps)
    {
        if (IsStartPending || !IsOpen)
        {
            return;
        }

        var start = _start = new Lifespan();
        try
        {
            await steps(start);
        }
        finally
        {
            start.End();
        }
    }

    /// <summary>Plays the panel out, or shakes the seats and answers false if no person takes part.</summary>
    protected async Task<bool> TryCloseForGame(Lifespan start)
    {
        if (!Seats.Any(seat => seat is { IsJoined: true, IsComputer: false }))
        {
            _selectPlayerList.ForEach(seat => ViewOf(seat).Shake());
            return false;
        }

        _startButton.Enabled = false;
        Unlist();
        await PlayClosingUntil(ClosedEnoughToStart, start);
        _ = Tween.Delay(HideDelaySeconds, HideUnlessReopened).OwnedBy(this);
        return true;
    }

    protected EnterGameWithParam StartRecord(GameMode mode) =>
        new() { EnterName = GameSceneName.GameScene, SelectPlayerList = _selectPlayerList, GameMode = mode };

    /// <summary>Saves the new game, taking its stake, and starts it; answers false, and tells the player, where it could not be saved.</summary>
    protected static bool Begin(EnterGameWithParam start, int stake)
    {
        if (!SavedGame.Begin(start, stake))
        {
            Toasts.Tell("game_not_saved");
            return false;
        }

        E_SWITCH_LAYER.Post(start);
        return true;
    }

    protected void OpenSpecialRules(GameMode mode) => UIManager.Instance.Open<PanelSpecialGameRule>(UIName.GAME_SPECIAL_RULE_VIEW, mode);

    private Toggle? CountToggle(int count) => _counts.Node.TryFind($"btn_{count}")?.Get<Toggle>();

    private void onValueChanged(int count, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        _selectPeople = count;
        if (count != JoinedCount)
        {
            ResetSeats();
        }
    }

    private void ResetSeats()
    {
        foreach (var seat in Seats)
        {
            seat.PositionId = _defaultTogglePos[_selectPeople][seat.Id];
            seat.AI = StartsAsComputer(seat) ? 1 : 0;
        }

        RefreshSeats();
    }

    private void Unlist()
    {
        AdsHelper.GetInstance().HideBanner();
        UIManager.Instance.ClearDialogData(Name);
    }

    private Task PlayClosingUntil(float share, ILifetime owner)
    {
        _animator.Play(ClosingState);
        return Wait.Until(() => _animator.Current != ClosingState || _animator.NormalizedTime >= share, owner);
    }

    private void HideUnlessReopened() => Node.Active = IsOpen;
}
