using Carrom.Game.Modes;

namespace Carrom.Workbench;

/// <summary>
/// The first PeakShot level, from the lobby, solved with three stars and left for the next. Stars on record have been paid
/// for by their star coins, so the value nets the level's stars against their coins: stars whose coins a start never pays
/// show as a loss.
/// </summary>
internal sealed class PeakShotFlow : CrashFlow
{
    private const int Level = 1;

    private static PeakShotMgr PeakShot => PeakShotMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        game.Tap("ButtonPeakshot");
        game.Tap("ButtonTutorial");
        game.WaitForNextLevel();
        exchanges.Cross("stars and star coins", () =>
        {
            game.SolveLevel();
            game.WaitUntil(() => game.ShowsNode("ButtonNext"));
            game.Tap("ButtonNext");
            game.WaitForNextLevel();
        });
    }

    public override long Value() => base.Value() - StarCoins();

    public override string Describe() => $"{base.Describe()}, {Stars} stars worth {StarCoins()} on record";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        game.WaitForPeakShot();
    }

    private static int Stars => PeakShot.RecordOf(Level)?.S ?? 0;

    private static long StarCoins() => Stars == 0 ? 0 : PeakShot.GetLevelStarAwardCoins(Level, Stars, Stars);
}
