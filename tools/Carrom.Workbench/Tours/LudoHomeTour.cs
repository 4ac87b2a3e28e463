/*
 * Walks through Ludo's menus as one long chain of taps, then opens by type the panels that the
 * chain does not reach, and at last restarts the game to catch the later greetings. Each step
 * begins where the one before it ended, so a step that is moved, added or removed also changes
 * which panels the next one must close.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>Ludo's home screen and every panel around the game, also those that no button leads to.</summary>
internal sealed class LudoHomeTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true, OnlyRewardedAds = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        var host = game.EnterLudo();
        Visit("home");
        Visit("boards", "btn_changeMap");
        Visit("boards-in-use", "mapTogger_1");
        // The first taps of a step often close what earlier steps left open: here btnClose leaves
        // the boards before btn_chesstype opens the tokens.
        Visit("tokens", "btnClose", "btn_chesstype", "Toggle_chess_7");
        Visit("profile", "btn_close", "playerName", "roleavata15");
        Visit("flags", "Dropdown");
        Visit("history", "Flag2", "btn_role_infor");
        Visit("name", "btnChangeName");
        Visit("settings", "btn_close", "btnOK", "btn_OK", "btn_setting");
        Visit("language", "btn_language");
        Visit("local", "btn_ok", "btn_close", "btn_local", "btn_b");
        Visit("rules", "btnRule");
        Visit("safe-cells", "rule3/tip");
        Visit("real-dice", "btn_close", "rule4/tip");
        Visit("computer", "btn_close", "btnClose", "btn_close", "btn_computer", "btn_change");
        Visit("rules-computer", "btnRule");
        Visit("level", "btnClose", "btn_level");
        Visit("level-locked", "btnRight");
        Visit("online", "btnLeft", "btn_ok", "btn_close", "btn_online", "counts/btn_4");
        // Taking away the whole balance leaves no coins, so btn_start leads to the bankrupt panel
        // instead of a game.
        GlobalInfo.Instance.UpdatePlayerCoin(-(int)host.GetCoins());
        Visit("bankrupt", "btn_start");
        Visit("payout", "btn_ok2");
        game.TapLudo("btn_close");
        Show<PanelPromotOneMap>("board-offer", UIName.GAME_PROMOTE_ONE_MAP);
        Show<PromoteOneBottle>("bottle-offer", UIName.GAME_PROMOTE_BOTTLE);
        Show<PanelAskToTakeCoin>("take-coins", UIName.GAME_TAKE_BOARD_COIN);
        Show<NeedGoogleAuthenticatedView>("sign-in", "PanelSignIn");
        Show<PanelShareView>("share", UIName.GAME_SHARE_VIEW);

        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.PlayerScore, 12);
        game.StartLudoComputerGame();
        // The score and the computer game are set up before the restart, which lets six days pass,
        // so that they already exist when Ludo is entered again.
        game.Restart(away: TimeSpan.FromDays(6));
        game.EnterLudo();
        // The greetings come at times of their own, so each is waited for by its node, for up to
        // 200 seconds, instead of by a fixed delay.
        foreach (string greeting in (string[])["speak2", "speak3"])
        {
            game.WaitUntil(() => game.ShowsNode(greeting), timeoutSeconds: 200);
            Visit($"home-{greeting}");
        }

        // With no taps, as for home, this just waits and takes the snapshot.
        void Visit(string name, params string[] taps)
        {
            game.TapLudo(taps);
            game.Seconds(0.7f);
            snap(name);
        }

        // Closing the UI afterwards keeps this panel out of the next snapshot.
        void Show<T>(string name, string panel)
            where T : BasePanel, new()
        {
            UIManager.Instance.Open<T>(panel);
            Visit(name);
            UIManager.Instance.closeAllUI();
        }
    }
}
