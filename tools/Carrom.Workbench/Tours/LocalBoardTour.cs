using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>A match for two players: the start, aiming, a pot, a foul and the second player's turn.</summary>
internal sealed class LocalBoardTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.Seconds(3);
        game.OpenLocalBoard();
        snap("start");
        game.Seconds(1.5f);
        game.PlaceStriker(0.6f);
        game.PullStriker(new Vector2(-0.4f, 2.2f));
        game.Seconds(0.8f);
        snap("aim");
        game.Release();
        game.Frames(2);
        game.WaitForRest();
        game.WaitForStriker();
        game.Seconds(2);
        game.PullStriker(new Vector2(0.5f, -1.1f));
        snap("second");
        game.Release();
        game.OpenLocalBoard(PlayMode.FreeStyleCarromMode);
        game.Seconds(2);
        snap("freestyle");
    }
}
