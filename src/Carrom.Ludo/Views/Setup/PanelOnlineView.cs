namespace Carrom.Ludo.Views;

/// <summary>Sets up a stake game against robots that are presented as other players. It is played as a game against the computer.</summary>
public sealed class PanelOnlineView : StakeSetupView
{
    /// <summary>A start that an ad has earned takes no stake.</summary>
    public Task OnClickStart(bool isWatchAd) => StartOnce(async start =>
    {
        if (!isWatchAd && !CanPayStake && !await OfferBankruptCoins(start))
        {
            return;
        }

        DrawRobots();
        if (await TryCloseForGame(start))
        {
            Begin(StartRecord(GameMode.Computer) with { Coin = Room.coin }, isWatchAd ? 0 : Room.coin);
        }
    });

    protected override (string Caption, string Picture) LookOf(SelectPlayerData seat) =>
        (seat.IsComputer ? I18N.Text("opponent") : OwnSeatCaption, SetupSeat.PersonPicture);

    protected override void initViewData()
    {
        base.initViewData();
        this.Listen(E_WATCH_ADS_SUC, () => OnClickStart(isWatchAd: true).Forget());
    }

    private Task OnStartButtonClick() => OnClickStart(isWatchAd: false);

    private void DrawRobots()
    {
        foreach (var robot in Seats.Where(seat => seat.IsComputer))
        {
            robot.PlayerName = GlobalInfo.DrawGuestName();
            robot.AIIndex = Room.aiList is [] ? 0 : Room.aiList[Rng.Range(0, Room.aiList.Length)];
        }
    }
}
