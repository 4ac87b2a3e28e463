using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Headless;

/// <summary>Steps through the choosers and a stake match.</summary>
public static class StakeSteps
{
    /// <summary>A player who has done the tutorial and sees no unasked ads.</summary>
    public static GameOptions Options => new() { OnlyRewardedAds = true, Preferences = { [PlayerPrefKey.KEY_USER_TUTORIAL_DONE] = 1 } };

    /// <summary>Opens the mode chooser over whatever start-up leads to, with a host that only notes the choice.</summary>
    public static RoomChoice OpenModeChooser(this HeadlessGame game, RoomOnlineSelector.VsEnum opponent)
    {
        game.WaitForStartUp();
        var choice = new RoomChoice();
        RoomOnlineSelector.OpenSelector(null, choice, opponent);
        return choice;
    }

    /// <summary>Opens the match scene in a room counted from the cheapest, as the lobby does; the search is then under way.</summary>
    public static RoomMgr.RoomConfig EnterStakeRoom(this HeadlessGame game, PlayMode mode = PlayMode.DiscPoolMode, int room = 0)
    {
        game.WaitForStartUp();
        var selected = RobotSteps.SelectRoom(mode, room);
        ToScene.ToOnlineScene();
        game.WaitFor<OnlineMatch>();
        return selected;
    }

    /// <summary>Enters a room, pays its fee and waits for the player's break.</summary>
    public static RoomMgr.RoomConfig StartStakeMatch(this HeadlessGame game, PlayMode mode = PlayMode.DiscPoolMode, int room = 0)
    {
        var selected = game.EnterStakeRoom(mode, room);
        game.WaitForStriker();
        return selected;
    }

    /// <summary>Plays the running match until its prize has landed, and says who won.</summary>
    public static Winner PlayStakeMatch(this HeadlessGame game, bool toWin = true)
    {
        var winner = game.PlayRobotMatch(toWin);
        game.WaitForStakeResult();
        return winner;
    }

    /// <summary>Leaves the running match through the back key and its question.</summary>
    public static void GiveUpMatch(this HeadlessGame game)
    {
        game.Escape();
        game.Tap("wincontent/ButtonLeave");
    }

    /// <summary>Waits until the prize has landed and a rematch is on offer.</summary>
    public static void WaitForStakeResult(this HeadlessGame game) => game.WaitUntil(() => game.ShowsNode("ImageRematch"));

    private static void WaitForStartUp(this HeadlessGame game)
    {
        game.WaitUntil(() => UserPropAssetMgr.GetInstance().IsReady());
        game.Frames(5);
    }
}
