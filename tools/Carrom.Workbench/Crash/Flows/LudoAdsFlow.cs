using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using Carrom.Platform;

namespace Carrom.Workbench;

/// <summary>
/// Ludo's rewarded ads that pay coins: the free coins of its home, and the bankrupt coins doubled. Each is paid for by
/// watching, so every crash point from the moment the open ad says that it was watched must hold the coins.
/// </summary>
internal sealed class LudoAdsFlow : CrashFlow
{
    private const float LandingSeconds = 3f;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        game.WaitUntil(AdsHelper.GetInstance().IsLoadReward);
        game.TapLudo("btn_getcoins");
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("free coins for an ad", () => CollectAd(game, exchanges, () => game.Seconds(LandingSeconds)), Floor.After);

        game.WaitUntil(AdsHelper.GetInstance().IsLoadReward);
        UIManager.Instance.Open<PanelBankruptCoin>(UIName.GAME_BANKRUPT_COINS);
        game.TapLudo("btn_ok");
        game.WaitForAd(AdKind.Rewarded);
        exchanges.Cross("bankrupt coins doubled for an ad", () => CollectAd(game, exchanges, () => game.Seconds(LandingSeconds)), Floor.After);
    }
}
