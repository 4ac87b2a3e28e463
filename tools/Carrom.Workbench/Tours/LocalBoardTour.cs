using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>A match for two players, from its gate and its start through aiming and a foul to a win.</summary>
internal sealed class LocalBoardTour : Tour
{
    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.Seconds(3);
        var board = game.OpenLocalBoard();
        game.Seconds(0.5f);
        snap("start");
        game.Seconds(1.5f);
        game.PlaceStriker(0.6f);
        game.PullStriker(new Vector2(-0.4f, 2.2f));
        game.Seconds(0.8f);
        snap("aim");
        game.Release();
        game.PotStriker();
        game.Seconds(0.6f);
        snap("foul");

        // Only the robot's board has the long line; here it is borrowed for its picture.
        game.WaitUntil(() => board.IsMyTurn);
        game.WaitForStriker();
        board.auxiliaryLine.AuxiliaryClosed = false;
        board.strikerShoter.EnableShoter(showPuckDirection: true);
        game.PullStriker(new Vector2(0.15f, 1.4f));
        snap("line");
        game.Release();

        BannerAdBehaviour.InitializeBannerAdBehaviour();
        game.OpenLocalBoard(PlayMode.FreeStyleCarromMode);
        game.Seconds(0.6f);
        snap("freestyle-turn");
        game.Seconds(1.9f);
        snap("banner");
        for (int id = 11; id <= 18; id++)
        {
            game.Pot(id);
        }

        game.Seconds(0.7f);
        snap("win");

        game.OpenLocalBoard(PlayMode.DiscPoolMode);
        PopupMgr.Instance.Open<LocalStartGameConfirm>(new LocalStartGameConfirmData());
        game.Seconds(2.5f);
        snap("gate");
    }
}
