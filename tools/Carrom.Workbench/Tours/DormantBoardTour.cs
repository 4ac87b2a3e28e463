/*
 * Switches on parts of a local board by hand and takes their pictures. Run leads the idle guide
 * through its two stages, then shows the aim button, the cover notice and two chat bubbles
 * together, and lastly two dialogs. All of it happens on one board, so what would spoil a later
 * picture is ended or destroyed first.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>What a board can show but no match asks for: the idle guide, the aim button, hints, chat and two dialogs.</summary>
internal sealed class DormantBoardTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForTutorial();
        var board = game.OpenLocalBoard();
        board.me.ResetTimeProgress();
        var guide = board.Node.GetInChildren<GameGuide>();
        guide.Node.Active = true;
        guide.SetMyTurn(true);
        // The guide appears after the player has been idle for a while, so the tour lets over six
        // seconds pass without input.
        game.Seconds(6.2f);
        snap("guide-slide");
        guide.CancelGuide(switchTurn: false);
        // Reporting the slider as released moves the guide on from sliding to pulling, which the
        // next idle wait brings up.
        guide.MySliderPointerUp();
        game.Seconds(6f);
        snap("guide-pull");
        guide.SetMyTurn(false);

        board.Node.GetInChildren<AimAssistBehaviour>().Node.Active = true;
        board.Node.Find("Canvas/Option/AimAssist/Button").Active = true;
        ZariEventType.E_GAME_NEED_COVER_RED_NOTIFY.Post(new NeedCoverRedNotifyEventArgs { IsMe = true, PlayMode = board.playMode });
        Chat(board.me, "[#grin#]");
        Chat(board.opponent, "Great shot!");
        game.Seconds(0.8f);
        snap("hints");

        var panel = Dialogs.Open<VibrationBehaviour>(ABPathConst.AB_GAMEBOARD, "VibrationPanel", board.Node);
        game.Tap("Slider1");
        snap("vibration");
        // The panel would otherwise still lie on the board when the welcome dialog is pictured.
        panel.Node.Destroy();

        TutorialDialog.OpenTutorialDialog(board.Node, () => { });
        game.Seconds(0.8f);
        snap("welcome");
    }

    private static void Chat(UserPlayer seat, string content)
    {
        var bubble = Dialogs.Open<ChatTip>(ABPathConst.AB_GAMEBOARD, nameof(ChatTip), seat.Node);
        // The bubble sits half a unit below the seat's seal point: a seal at (0, 3) puts it at (0,
        // 2.5).
        bubble.Node.Position = seat.GetSealPointPos() - (Vector2.UnitY / 2f);
        bubble.ShowContent(flag: 1, content, endAction: null);
    }
}
