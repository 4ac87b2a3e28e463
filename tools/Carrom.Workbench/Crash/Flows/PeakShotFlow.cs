using Carrom.Game.Modes;

namespace Carrom.Workbench;

/// <summary>
/// The first PeakShot level, from the lobby, solved with three stars and left for the next. Stars on record have been paid
/// for by their star coins and by the mission experience and pass keys that they gave (a point each), so the value nets
/// the level's stars against both: stars whose coins or progression a start never gives show as a loss.
/// </summary>
internal sealed class PeakShotFlow : CrashFlow
{
    private const int Level = 1;

    private long _progressAtStart;
    private long _progressForStars;

    private static PeakShotMgr PeakShot => PeakShotMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        _progressAtStart = StakeMatchFlow.Progress();
        game.Tap("ButtonPeakshot");
        game.Tap("ButtonTutorial");
        game.WaitForNextLevel();
        exchanges.Cross("stars and star coins", () =>
        {
            game.SolveLevel();
            game.WaitUntil(() => game.ShowsNode("ButtonNext"));
            game.Tap("ButtonNext");
            game.WaitForNextLevel();
            _progressForStars = StakeMatchFlow.Progress() - _progressAtStart;
        });
    }

    public override long Value() => base.Value() - StarCoins() + Gained - (Stars == 0 ? 0 : _progressForStars);

    public override string Describe() =>
        $"{base.Describe()}, {Stars} stars worth {StarCoins()} and {_progressForStars} progression on record, {Gained} progression gained";

    private long Gained => StakeMatchFlow.Progress() - _progressAtStart;

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        game.WaitForPeakShot();
    }

    private static int Stars => PeakShot.RecordOf(Level)?.S ?? 0;

    private static long StarCoins() => Stars == 0 ? 0 : PeakShot.GetLevelStarAwardCoins(Level, Stars, Stars);
}
