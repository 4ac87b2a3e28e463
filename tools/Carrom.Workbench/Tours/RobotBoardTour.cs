using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>The board against the robot: the hint, the extra turn from its offer to its seal, and the robot's aim.</summary>
internal sealed class RobotBoardTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.Seconds(3);
        var match = game.OpenRobotBoard(PlayMode.DiscPoolMode);
        game.Seconds(2);
        game.AimMyTurn();
        snap("hint");
        game.MoveTo(HeadlessGame.PointOf(match.playBoard.strikerPuck.Node));
        game.Release();

        game.Tap("ExtraTurn/Button");
        game.Seconds(0.6f);
        snap("settings");
        game.Tap("SettingPanel/CloseButton");

        game.WasteMyTurn();
        game.TakeExtraTurnOffer();
        game.Seconds(0.6f);
        snap("introduction");
        game.Tap("Button1");
        game.Seconds(2.5f);
        snap("extra-turn");

        game.WasteMyTurn();
        game.WaitUntil(() => match.playBoard.strikerShoter.strikerDraging);
        game.Seconds(1.2f);
        snap("robot");

        game.WaitForMyTurn();
        game.WasteMyTurn();
        game.WaitUntil(match.extraTurn.IsShow);
        game.Seconds(3);
        snap("offer");
    }
}
