using Carrom.Game.Modes;

namespace Carrom.Workbench;

/// <summary>
/// A PeakShot level of one heart, failed and retried for coins: the price is owed back until the retry's bout begins, and
/// a start after it finds the bout over, so every crash point holds the coins before the retry or after it, never both
/// the retry's price and the price back.
/// </summary>
internal sealed class PeakShotRetryFlow : CrashFlow
{
    private const int OneHeartLevel = 57;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        game.SetLevelProgress(OneHeartLevel, bouts: 3);
        game.OpenLevel(OneHeartLevel);
        game.WasteHearts();
        game.WaitUntil(() => game.ShowsNode("ButtonCoin"));
        exchanges.Cross("retry for coins", () =>
        {
            game.Press("ButtonCoin");
            game.Release();
            game.WaitUntil(() => Scene.TryGet<PeakShotLevelPlayBoard>() is { Attempts.Used: 0 });
            game.Seconds(1);
        });
    }

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        game.WaitForPeakShot();
    }
}
