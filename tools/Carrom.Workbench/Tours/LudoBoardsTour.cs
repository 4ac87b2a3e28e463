/*
 * Grants and selects each board in turn with the chess set of the same number, then resumes one
 * fixed position on it and plays a 6, so that the snapshots differ by board and seat and not by
 * play.
 */
using Carrom.Ludo.Core;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Workbench;

/// <summary>A game in progress on each of Ludo's boards, with the colours at different seats.</summary>
internal sealed class LudoBoardsTour : Tour
{
    public override GameOptions Options => new() { SkipsSplash = true, OnlyRewardedAds = true };

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLudo();
        for (int skin = 1; skin <= Define.KeyBoardType.Count; skin++)
        {
            GlobalInfo.Instance.GotNewMap(skin, hours: 0, bought: true);
            GlobalInfo.Instance.ChangeCurrentMapWithId(skin);
            GlobalInfo.Instance.SetChessCurrentId(skin);
            // The yellow seat cycles through 0 to 3: skin 1 gives 0, skin 4 gives 3 and skin 5
            // starts again at 0.
            game.ResumeLudoGame(LudoGame("PCCC", GameMode.Computer, yellowSeat: (skin - 1) % 4), "1 1 17 0|9 30 0 0|54 57 3 0|22 0 0 0");
            game.PlayLudoTurn(roll: 6);
            game.Seconds(0.4f);
            snap($"board{skin}");
        }
    }
}
