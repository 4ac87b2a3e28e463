using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// Two more things an ad pays for: the coins offered where coins are missing, and a striker's trial on the theme page,
/// which counts one coin while it runs. Once each ad has earned, every crash point must hold what it pays, and so must a
/// kill at the instant the game hears that the ad was watched, before the screen has reacted.
/// </summary>
internal sealed class AdRewardsFlow : CrashFlow
{
    private const long MissingCoins = 400_000;
    private const float RewardSeconds = 2f;

    private int _tried;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        NotEnoughProcess.Run(MissingCoins, game.OpenShop().lobbyPop);
        game.Seconds(1f);
        game.Tap("freeplay");
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("coins where coins are missing", () => Collect(game, exchanges), Floor.After);

        game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        _tried = ThemeSteps.FirstLocked(PropTypes.Striker);
        game.TapCard(_tried);
        game.Tap("ViewButton");
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("a trial", () => Collect(game, exchanges), Floor.After);
    }

    public override long Value() => base.Value() + (IsOnTrial ? 1 : 0);

    public override string Describe() => $"{base.Describe()}, {(IsOnTrial ? "a trial running" : "no trial")}";

    private bool IsOnTrial => _tried != 0 && AssetsMgr.GetInstance().GetTrialAsset(PropTypes.Striker)?.PropId == _tried;

    private static void Collect(HeadlessGame game, Exchanges exchanges) => CollectAd(game, exchanges, () => game.Seconds(RewardSeconds));
}
