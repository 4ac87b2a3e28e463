/*
 * Opens the mode chooser from the lobby, goes on to the rooms and scrolls their list in four even
 * steps. The banner is waited for first, so that it is present in the snapshots.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>The mode chooser, and the room chooser from its cheapest room to its dearest.</summary>
internal sealed class RoomsTour : Tour
{
    public override GameOptions Options => new GameOptions().PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForLobby();
        game.WaitUntil(() => AdMgr.GetInstance().IsBannerShown());
        game.Tap("ButtonRobot");
        game.Seconds(1);
        snap("modes");
        game.Tap("ButtonCarrom");
        var list = game.WaitFor<RoomSelector>().Node.GetInChildren<ScrollView>();
        game.Seconds(1);
        for (int page = 0; page < 4; page++)
        {
            // Page 0 keeps the list's opening position; the others scroll to 1/3, 2/3 and 1. The
            // float divisor matters, as whole-number division would give 0 for pages 1 and 2.
            if (page > 0)
                list.VerticalPosition = page / 3f;
            game.Frames(2);
            snap($"rooms{page + 1}");
        }
    }
}
