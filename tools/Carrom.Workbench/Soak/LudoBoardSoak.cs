/*
 * Each step draws the seats, the yellow seat and the chess id, then plays one Ludo game to its end
 * and leaves it through the game over panel. Ludo is entered only on the first step; later steps
 * start their game from where the exit button led.
 */
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Workbench;

/// <summary>Whole Ludo games on the real board, played by pointer; a game that stops short of its ranking fails the run.</summary>
internal sealed class LudoBoardSoak : SoakRun
{
    private static readonly string[] Tables = ["P-C-", "PCCC", "PP--", "PCPC", "PPPP"];

    private LudoHost? _host;

    public override GameOptions Options => new() { SkipsSplash = true, OnlyRewardedAds = true };

    public override void Step(HeadlessGame game, Random random)
    {
        _host ??= game.EnterLudo();
        string seats = Tables[random.Next(Tables.Length)];
        // A single P, as in "P-C-" or "PCCC", makes a Computer game; two or more, as in "PCPC",
        // make a Local one.
        var mode = seats.Count(kind => kind == 'P') == 1 ? GameMode.Computer : GameMode.Local;
        GlobalInfo.Instance.SetChessCurrentId(1 + random.Next(Define.ChessTypes.Count));
        game.StartLudoGame(LudoGame(seats, mode, stake: 1000, yellowSeat: random.Next(seats.Length)));
        game.PlayLudoToEnd();
        // The coin offer does not come up in every game, so it is declined only where it is
        // active.
        if (UIManager.Instance.HasActiveWithName(UIName.LUDO_GAMEOVER_GET_COIN))
        {
            game.TapLudo("nothanks");
        }

        game.WaitFor<PanelGameOver>();
        game.TapLudo("btn_exit");
        game.Seconds(1);
    }
}
