/*
 * Calls up a local board's messages directly instead of playing until they occur. Run opens one
 * board after the tutorial and triggers tip after tip on it, with waits chosen so that each
 * picture catches its animation under way. The match's end is staged in the same way.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>What a board tells its players: banners, the queen's marker, the extra turn, chat and the end of a match.</summary>
internal sealed class BoardTipsTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForTutorial();
        var board = game.OpenLocalBoard();
        snap("turn");
        game.Seconds(1.5f);
        board.foulTip.ShowTipByKey("Tip_Left_Red_Fooul", 1f);
        board.adaptabilityTip.ShowTipByKey("Tip_Pot_Puck_Cover", 5f);
        game.Seconds(0.9f);
        snap("foul");
        board.MarkPuck(board.redPuck);
        board.ShowPuckLightAnimation();
        game.Seconds(1.48f);
        snap("queen");
        board.gameTips.ShowExtraTurnTip(board.me.GetSealPointPos(), showStriker: true);
        game.Seconds(0.7f);
        snap("extra-turn");
        game.Seconds(2.5f);
        board.AnnounceWinner(board.me);
        game.Seconds(0.8f);
        snap("win");
        // Taking away a negative number adds to the day's count of local matches, here by
        // LocalNeedAdDateBoutNum; it is done before the game-over window opens.
        GlobalInfo.Instance.DecrTodayLoaclBoutNum(-RemoteConfigMgr.GetInstance().LocalNeedAdDateBoutNum);
        GameOver.OpenGameOver(board.Node, "Player2", Winner.Opponent, GameOver.PopFrom.Play_Local, () => { });
        game.Seconds(1f);
        snap("game-over");
    }
}
