using Carrom.Game.Economy;
using Carrom.Game.Progression;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// The weekly pass opened with three levels filled, which pays their free rewards at once, and then the bonus that it
/// offers for an ad. A free reward that waits counts as held, and so does each striker card, at one coin.
/// </summary>
internal sealed class PassRewardsFlow : CrashFlow
{
    private const int Levels = 3;
    private const float CelebrationSeconds = 4f;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        PassSteps.CompletePassLevels(Levels);
        game.Frames(1);
        exchanges.Cross("free rewards", () =>
        {
            game.OpenPass();
            game.Seconds(CelebrationSeconds);
        });

        game.Tap(game.WaitFor<PassVideoPopup>().Node.Find("Canvas/wincontent/ButtonOk"));
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("bonus for an ad", () => CollectAd(game, exchanges, () => game.Seconds(CelebrationSeconds)), Floor.After);
    }

    public override long Value() => base.Value() + Cards + Waiting();

    public override string Describe() => $"{base.Describe()}, {Cards} striker cards, free rewards worth {Waiting()} waiting";

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        game.Frames(1);
    }

    private static long Cards => Props.Get(PropIds.StrikerExp)?.Num ?? 0;

    private static long Waiting() =>
        PassDataMgr.GetInstance().GetUnRewardItems().Where(reward => reward.Type == PassAwardItem.Free)
            .Sum(reward => Worth(reward.RewardId, reward.RewardNum));
}
