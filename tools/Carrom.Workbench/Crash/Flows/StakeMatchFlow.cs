namespace Carrom.Workbench;

/// <summary>
/// A stake match won against the robot, declining the wheel: the fee as the opponent is found, the win as the last piece
/// falls, the prize as the coins land. A win on record has been paid for by its prize, so the value nets each win recorded
/// since the flow began against the room's prize: a win whose prize a start never pays shows as a loss.
/// </summary>
internal class StakeMatchFlow : CrashFlow
{
    private int _winsAtStart;
    private long _prize;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        _winsAtStart = Wallet.WinBout;
        exchanges.Cross("fee", () => _prize = game.StartStakeMatch().Prize);
        Win(game, exchanges);
    }

    protected virtual void Win(HeadlessGame game, Exchanges exchanges) => exchanges.Cross("win and prize", () => game.PlayStakeMatch(), Floor.Before);

    public override long Value() => base.Value() - (_prize * (Wallet.WinBout - _winsAtStart));

    public override string Describe() => $"{base.Describe()}, {Wallet.WinBout - _winsAtStart} wins of {_prize} on record";
}
