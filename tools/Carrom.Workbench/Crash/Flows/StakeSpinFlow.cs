using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// A stake match won as in <see cref="StakeMatchFlow"/>, but the wheel after it is stopped and claimed with an ad: the win
/// and the wheel up to the ad may spend nothing, and from the moment the open ad says that it was watched every crash point
/// must hold the slot's prize and the match's.
/// </summary>
internal sealed class StakeSpinFlow : StakeMatchFlow
{
    private const string ClaimSpinButton = "spin3/ClaimButton";
    private const int Slot = 1;

    protected override void Win(HeadlessGame game, Exchanges exchanges)
    {
        exchanges.Cross("win and wheel", () =>
        {
            game.PlayRobotMatch();
            game.WaitUntil(() => game.ShowsNode(ClaimSpinButton));
            MeasureWin();
            game.StopSpinAt(Slot);
            game.WaitForAd(AdKind.Rewarded);
        }, Floor.Before);
        exchanges.Cross("slot and prize for an ad", () => CollectAd(game, exchanges, () =>
        {
            game.WaitUntil(() => game.ShowsNode("ImageRematch"));
            game.Seconds(1);
        }), Floor.After);
    }
}
