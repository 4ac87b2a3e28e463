namespace Carrom.Ludo.Views;

/// <summary>A setup in which the player takes the first seat against computers, picks a colour and puts up a stake.</summary>
public abstract class StakeSetupView : GameSetupView
{
    protected static string OwnSeatCaption => I18N.Text("game_you");

    private const float HalfTurnDegrees = -180f;
    private const float HalfTurnSeconds = 0.5f;

    /// <summary>The seats' tints, which are darker than their colours on the board.</summary>
    private static readonly IReadOnlyDictionary<string, Color> COLOR_MAP = new Dictionary<string, Color>
    {
        ["y"] = Color.FromBytes(223, 176, 29),
        ["g"] = Color.FromBytes(26, 160, 69),
        ["r"] = Color.FromBytes(187, 58, 44),
        ["b"] = Color.FromBytes(24, 115, 204),
    };

    [Child("content/seats/btn_change/Image")] private Node _colourArrows = null!;
    [Child("content/btn_left")] private Button _cheaper = null!;
    [Child("content/btn_right")] private Button _dearer = null!;
    [Child("content/btn_start/text_coin")] private Label _stake = null!;
    private List<OnlineRoomConfig> _onlineRoomConfig = [];
    private int _curSelectRoomIndex;

    protected OnlineRoomConfig Room => _onlineRoomConfig[_curSelectRoomIndex];

    protected bool CanPayStake => GlobalInfo.Instance.HasPlayerEnoughCoin(Room.coin);

    public void OnClickLeft() => StepRoom(-1);

    public void OnClickRight() => StepRoom(1);

    /// <summary>Passes every colour on to the next seat.</summary>
    public void OnClickChange()
    {
        _colourArrows.KillTweens();
        _colourArrows.Rotation = 0f;
        _colourArrows.RotateTo(HalfTurnDegrees, HalfTurnSeconds);
        string passed = Seats[^1].Color;
        foreach (var seat in Seats)
        {
            (seat.Color, passed) = (passed, seat.Color);
        }

        TintSeats();
    }

    protected override bool StartsAsComputer(SelectPlayerData seat) => seat.Id != 0;

    protected override void initViewData()
    {
        base.initViewData();
        _onlineRoomConfig = OnlineRoomConfig.LoadAll();
        TintSeats();
    }

    protected override void initUI(object? value)
    {
        base.initUI(value);
        foreach (var seat in Seats)
        {
            seat.PlayerName = seat.IsComputer ? "" : SubGamePlayerPrefsHelper.GetString(GlobalInfo.NamePreference);
        }

        int recommended = _onlineRoomConfig.FindLastIndex(room => GlobalInfo.Instance.HasPlayerEnoughCoin(room.recom_coin));
        ChooseRoom(recommended >= 0 ? recommended : _curSelectRoomIndex);
    }

    /// <summary>Offers the bankrupt coins, and answers whether the stake can be paid afterwards.</summary>
    protected async Task<bool> OfferBankruptCoins(Lifespan start)
    {
        bool isSettled = false;
        UIManager.Instance.OpenUIWithCallBack<PanelBankruptCoin>(UIName.GAME_BANKRUPT_COINS, null, () => isSettled = true);
        await Wait.Until(() => isSettled, start);
        return CanPayStake;
    }

    private void TintSeats()
    {
        foreach (var seat in Seats)
        {
            ViewOf(seat).Tint = COLOR_MAP[seat.Color];
        }
    }

    // The stake that a waiting start will take must stay the one that is shown.
    private void StepRoom(int step) =>
        ChooseRoom(IsStartPending ? _curSelectRoomIndex : Math.Clamp(_curSelectRoomIndex + step, 0, _onlineRoomConfig.Count - 1));

    /// <summary>A room that the table no longer has gives way to the first.</summary>
    private void ChooseRoom(int index)
    {
        int last = _onlineRoomConfig.Count - 1;
        _curSelectRoomIndex = index >= 0 && index <= last ? index : 0;
        _cheaper.Interactable = _curSelectRoomIndex > 0;
        _dearer.Interactable = _curSelectRoomIndex < last || last == 0;
        _stake.Text = HallFrameworkUtility.IndianNumberFormat(Room.coin);
    }
}
