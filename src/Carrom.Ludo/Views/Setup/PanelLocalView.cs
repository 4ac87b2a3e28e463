namespace Carrom.Ludo.Views;

/// <summary>Sets up a game on one device, in which a person or the computer can take any seat.</summary>
public sealed class PanelLocalView : GameSetupView
{
    [Child("content/btn_tokenout")] private Toggle _tokenOut = null!;
    private EnumAdResult _watchAdsResult;

    private static bool IsTokenOutPaid => SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.TokenOutPaid) != 0;

    public Task OnClickStart(bool isTokenOut) => StartOnce(async start =>
    {
        if (await TryCloseForGame(start))
        {
            Begin(StartRecord(GameMode.Local) with { ShowAdsTokenOut = isTokenOut }, stake: 0);
            if (isTokenOut && IsTokenOutPaid)
            {
                SetTokenOutPaid(false);
            }
        }
    });

    /// <summary>
    /// Keeps the head start that a watched ad pays for until a game starts with it, from the moment the ad reports that
    /// it was watched: after a stop, the next local game starts with it without another ad.
    /// </summary>
    internal static long KeepTokenOut()
    {
        SetTokenOutPaid(true);
        return 0;
    }

    private static void SetTokenOutPaid(bool isPaid)
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.TokenOutPaid, isPaid ? 1 : 0);
        Preferences.Save();
    }

    public void OnClickTokenOut() => UIManager.Instance.Open<PanelOneTokenOutView>(UIName.GAME_ONE_TOKEN_OUT_VIEW, GameMode.Local);

    protected override bool StartsAsComputer(SelectPlayerData seat) => false;

    protected override (string Caption, string Picture) LookOf(SelectPlayerData seat) =>
        seat.IsComputer ? (I18N.Text("computer"), SetupSeat.ComputerPicture) : (I18N.Text("human"), SetupSeat.PersonPicture);

    protected override void initViewData()
    {
        base.initViewData();
        foreach (var seat in Seats)
        {
            ViewOf(seat).Node.Get<Button>().OnClick.Add(() => OnSeatClick(seat));
        }

        this.Listen(E_WATCH_ADS_SUC, () => OnClickStart(isTokenOut: true).Forget());
        this.Listen<string>(E_CLOSE_VIEW, OnPanelClosed);
    }

    protected override void initUI(object? value)
    {
        _watchAdsResult = EnumAdResult.None;
        _tokenOut.IsOn = false;
        base.initUI(value);
    }

    protected override void OnFrame()
    {
        if (RewardedAd.Take(ref _watchAdsResult) is >= EnumAdResult.Fail and var result)
        {
            OnClickStart(isTokenOut: result == EnumAdResult.Success).Forget();
        }
    }

    private void OnRuleClick() => OpenSpecialRules(GameMode.Local);

    // A seat goes from person to nobody to computer, but the last two never leave.
    private void OnSeatClick(SelectPlayerData seat)
    {
        if (!seat.IsComputer && (JoinedCount > FewestPlayers || !seat.IsJoined))
        {
            seat.PositionId = seat.IsJoined ? "" : Define.POSITION_ID[seat.Id];
        }

        if (seat.IsJoined)
        {
            seat.AI = seat.IsComputer ? 0 : 1;
        }

        RefreshSeats();
    }

    private void OnStartButtonClick()
    {
        var ads = AdsHelper.GetInstance();
        if (IsTokenOutPaid)
        {
            OnClickStart(isTokenOut: true).Forget();
        }
        else if (!ads.IsLoadReward())
        {
            _watchAdsResult = EnumAdResult.Fail;
            if (_tokenOut.IsOn)
            {
                ads.LoadRewardRightNow();
            }
        }
        else if (_tokenOut.IsOn)
        {
            RewardedAd.TryShow(KeepTokenOut, (result, _) => _watchAdsResult = result);
        }
        else
        {
            OnClickTokenOut();
        }
    }

    private void OnPanelClosed(string name)
    {
        if (name == UIName.GAME_ONE_TOKEN_OUT_VIEW)
        {
            OnClickStart(isTokenOut: false).Forget();
        }
    }
}
