using Carrom.Game.Economy;
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>
/// A stake match won against the robot, declining the wheel: the fee as the opponent is found, the win as the last piece
/// falls, the prize as the coins land. A win on record has been paid for by its prize and by the progression that the
/// match gave (mission experience, pass keys and the striker's experience, a point each), so the value nets each win
/// recorded since the flow began against both: a win whose prize or progression a start never gives shows as a loss.
/// </summary>
internal class StakeMatchFlow : CrashFlow
{
    private int _winsAtStart;
    private long _prize;
    private long _progressAtStart;
    private long _progressPerWin;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        (_winsAtStart, _progressAtStart) = (Wallet.WinBout, Progress());
        exchanges.Cross("fee", () => _prize = game.StartStakeMatch().Prize);
        Win(game, exchanges);
    }

    protected virtual void Win(HeadlessGame game, Exchanges exchanges) => exchanges.Cross("win and prize", () =>
    {
        game.PlayStakeMatch();
        MeasureWin();
    }, Floor.Before);

    /// <summary>
    /// Takes what the match just won gave in progression, once it has all landed. A replay that quits earlier keeps what
    /// the first play took, as every replay wins the same match.
    /// </summary>
    protected void MeasureWin() => _progressPerWin = Progress() - _progressAtStart;

    public override long Value() => base.Value() - (_prize * Wins) + (Progress() - _progressAtStart) - (_progressPerWin * Wins);

    public override string Describe() =>
        $"{base.Describe()}, {Wins} wins of {_prize} and {_progressPerWin} progression on record, {Progress() - _progressAtStart} progression gained";

    private int Wins => Wallet.WinBout - _winsAtStart;

    /// <summary>The mission experience, pass keys and experience of the striker in use, a point each, all told.</summary>
    internal static long Progress()
    {
        var missions = MissionTreeMgr.GetInstance();
        long mission = Enumerable.Range(1, missions.GetCurrentLevel()).Sum(level => (long)missions.GetLevelExp(level)) + missions.GetCurrentExp();
        var pass = PassDataMgr.GetInstance();
        long keys = Enumerable.Range(1, pass.GetPassCurLevel() - 1).Sum(level => (long)pass.GetPassLevelItem(level)!.Config.pass_exp) + pass.GetCurLevelExp();
        var strikers = UserStrikerAttributeMgr.GetInstance();
        var striker = strikers.GetOrDefault(Wallet.StrikerUsing);
        long invested = Enumerable.Range(1, striker.Level).Sum(level => (long)strikers.GetLevelExp(striker.PropId, level)) + striker.LevelExp;
        return mission + keys + invested;
    }
}
