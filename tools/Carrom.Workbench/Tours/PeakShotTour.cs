/*
 * Plays the guided first level, then jumps ahead by writing level progress instead of solving the
 * levels between. Run ends the new-user flow before it opens the map, and hands over to ShowMap
 * and then ShowRetries. The order matters: ShowRetries replays a level whose stars ShowMap has
 * written.
 */
using Carrom.Game.Core;
using static Carrom.Game.Core.ZariEventType;

namespace Carrom.Workbench;

/// <summary>PeakShot from its guided first level through the map to every way of winning and retrying.</summary>
internal sealed class PeakShotTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.WaitForLobby();
        game.EnterLobbyBoundForPeakShot();
        snap("lobby-guide");
        NewUserABFlow.GetInstance().End();
        game.OpenLevelMap();
        snap("map-guide");
        game.Tap("ButtonTutorial");
        game.Seconds(1.2f);
        snap("banner");
        game.Seconds(1.1f);
        snap("thumb");
        game.SolveLevel();
        game.Seconds(0.3f);
        snap("zone");
        game.Seconds(3.2f);
        snap("win-coins");
        game.Tap("ButtonNext");

        ShowMap(game, snap);
        ShowRetries(game, snap);
    }

    private static void ShowMap(HeadlessGame game, Action<string> snap)
    {
        game.WaitForNextLevel();
        for (int id = 2; id <= 15; id++)
        {
            // The stars vary so that the map shows mixed results: multiples of 5 get 1, the others
            // 2. For id 7, 49 % 5 is 4 and 4 % 3 is 1, which gives 2 stars.
            game.SetLevelProgress(id, stars: 1 + (id * id % 5 % 3), bouts: 1);
        }

        game.OpenLevelMap();
        snap("map");
        E_NOTIFY_TIP_KEY.Post("Tip_Reward_Ad_Loading_Timeout", 1f);
        game.Seconds(0.5f);
        snap("map-tip");
        // Together with the half second above, this outlasts the tip's 1 second before the next
        // tap.
        game.Seconds(1.5f);
        game.Tap("ButtonRules");
        game.Seconds(1);
        snap("rules");
        game.Tap("ButtonConfirm");
        game.Tap("Level2/Enter");
        game.Seconds(1);
        snap("again-free");
        game.Tap("Close");
        game.Seconds(1);

        var map = Scene.Get<ScrollView>();
        map.VerticalPosition = 0.5f;
        snap("map-locked");
        for (int id = 16; id <= 54; id++)
        {
            game.SetLevelProgress(id, stars: 3, bouts: 1);
        }

        // The map is opened again after the progress is written, and its ScrollView is fetched
        // anew instead of reusing the one found earlier.
        game.OpenLevelMap();
        Scene.Get<ScrollView>().VerticalPosition = 0.05f;
        snap("map-summit");
    }

    private static void ShowRetries(HeadlessGame game, Action<string> snap)
    {
        game.SetLevelProgress(60, bouts: 2);
        game.OpenLevel(60);
        game.Seconds(2);
        game.PullStriker(new Vector2(0.05f, 1.3f));
        snap("last-level");
        // The striker is still held for the last-level snapshot. Moving the pointer before the
        // release changes the shot that is played.
        game.MoveTo(Screen.FromWorld(new Vector2(0f, -2.4f)));
        game.Release();
        game.Seconds(3);
        snap("again-ad");

        game.OpenLevel(60);
        game.WasteHearts();
        game.Seconds(1);
        snap("again-coins");

        // Level 29 lies in the range 16 to 54 that was given three stars above, so solving it now
        // is a repeated win.
        game.OpenLevel(29);
        game.Seconds(2);
        snap("horseshoe");
        game.SolveLevel();
        game.Seconds(4);
        snap("win-again");
    }
}
