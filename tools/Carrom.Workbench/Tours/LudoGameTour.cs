/*
 * Resumes Ludo games from prepared positions, so that a capture, a win or a panel comes after a
 * known roll instead of a long game. Run enters Ludo once and hands the same game to three helpers
 * in turn, each of which leaves the screen ready for the next. They share the local function Show,
 * which lets time pass and then takes the snapshot.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Workbench;

/// <summary>Ludo games as they are played, and the panels that open over them.</summary>
internal sealed class LudoGameTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true, OnlyRewardedAds = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        // The default of 0.7 seconds is lost when Show is passed on as an Action<string, float>,
        // so the helpers must give both arguments.
        void Show(string name, float seconds = 0.7f)
        {
            game.Seconds(seconds);
            snap(name);
        }

        game.EnterLudo();
        game.Seconds(3);
        AgainstComputer(game, Show);
        OnOneDevice(game, Show);
        OtherPanels(game, Show);
    }

    private static void AgainstComputer(HeadlessGame game, Action<string, float> show)
    {
        // A position lists four token places per group, with bars between the groups. The roll of
        // 3 below moves the first token from 15 to 18, for the capture snapshot.
        game.ResumeLudoGame(LudoGame("PCCC", GameMode.Computer, stake: 20_000), "15 0 0 0|5 0 0 0");
        show("turn", 0.2f);
        game.Tap("btnGetSix");
        show("magic-dice", 0.7f);
        game.Tap("btn_close");
        game.PlayLudoTurn(roll: 3);
        show("capture", 1.1f);
        game.PlayLudoTurn(roll: 1);
        show("computer-turn", 1.8f);

        // Three tokens already stand at 57 and the last at 56, so a roll of 1 brings it to 57 as
        // well and ends the game.
        game.ResumeLudoGame(LudoGame("PCCC", GameMode.Computer, stake: 20_000), "56 57 57 57|12 0 0 0");
        game.PlayLudoTurn(roll: 1);
        game.WaitFor<PanelLudoGetCoinGameOver>();
        show("wheel", 0.9f);
        game.Tap("nothanks");
        show("payout", 0.7f);
        game.WaitFor<PanelGameOver>();
        show("ranking", 0.7f);
        game.Tap("btn_exit");
    }

    private static void OnOneDevice(HeadlessGame game, Action<string, float> show)
    {
        game.ResumeLudoGame(LudoGame("PPP-"), "", data => data.HasRealDice = 1);
        show("real-dice", 0.2f);
        game.Tap("PanelDices/dice2");
        show("pass", 1.1f);
        game.Tap("btnSetting");
        show("settings", 0.7f);
        game.Tap("btn_close");
        // Posting the event opens the seats view without a button, so the next tap on btn_close
        // has a panel to close.
        GameEventType.E_OPEN_CHANGE_PLAYER_VIEW.Post();
        show("seats", 0.7f);
        game.Tap("btn_close");
        game.Tap("btnQuit");
        show("quit", 0.7f);
        game.Tap("btn_no");

        // The online game starts through an event too. Matching is pictured before the wait for
        // the board, because that wait runs past it.
        GameEventType.E_SWITCH_LAYER.Post(LudoGame("P-C-", GameMode.Online));
        show("matching", 1f);
        game.WaitForLudoBoard();
        show("online", 7f);
    }

    private static void OtherPanels(HeadlessGame game, Action<string, float> show)
    {
        // The template name serves as the snapshot name too. Closing is awaited so that one panel
        // is gone before the next opens.
        void Visit<T>(string template, object? value = null)
            where T : BasePanel, new()
        {
            var panel = UIManager.Instance.Open<T>(template, value)!;
            show(template, 0.7f);
            game.Await(panel.CloseDialog());
        }

        Visit<PanelAskToUseMagicDice>(UIName.GAME_RECOMMAND_MAGIC);
        Visit<PanelOneTokenOutView>(UIName.GAME_ONE_TOKEN_OUT_VIEW);
        Visit<PanelQuitViewWithCallBack>("PanelQuitWithCallBack");
        Visit<NoticeDialogView>("NoticeDialog");
        Visit<PanelLudoGetCoinGameOver>(UIName.LUDO_GAMEOVER_GET_COIN, new BattleCoinParam(0, 0, EnumGetCoinEntry.ComputerModeFail));
    }
}
