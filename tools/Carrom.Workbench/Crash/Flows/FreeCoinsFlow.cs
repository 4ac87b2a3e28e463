using Carrom.Game.Progression;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// The free coins of the lobby: the first reward, which is free and counts as held while it waits, then one paid for by
/// watching an ad, which every crash point after the ad must hold.
/// </summary>
internal sealed class FreeCoinsFlow : CrashFlow
{
    private const float RewardSeconds = 6.5f;

    private static FreeTaskMgr Tasks => FreeTaskMgr.GetInstance();

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        exchanges.Cross("free reward", () =>
        {
            game.Tap("ButtonFreeCoin");
            game.Seconds(RewardSeconds);
        });

        game.Tap("ButtonCollect");
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("reward for an ad", () => CollectAd(game, exchanges, () => game.Seconds(RewardSeconds)), Floor.After);
    }

    public override long Value() => base.Value() + Waiting();

    public override string Describe() => $"{base.Describe()}, a free reward worth {Waiting()} waiting";

    private static long Waiting() => Tasks.GetFreeCoinAwardInfo() is { Received: false } free ? Worth(free.PropId, free.Count) : 0;
}
