using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Headless;

/// <summary>Steps through a stake match.</summary>
public static class StakeSteps
{
    /// <summary>Goes from the lobby straight to a room, counted from the cheapest; the search is then under way.</summary>
    public static RoomMgr.RoomConfig EnterStakeRoom(this HeadlessGame game, PlayMode mode = PlayMode.DiscPoolMode, int room = 0)
    {
        game.WaitForLobby();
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
}
