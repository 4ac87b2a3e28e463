using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using static Carrom.Game.Core.ZariEventType;

namespace Carrom.Headless;

/// <summary>Steps through a stake match.</summary>
public static class StakeSteps
{
    private const string ClaimSpinButton = "spin3/ClaimButton";
    private const string DeclineSpinButton = "spin3/NoThanksButton";
    private const int FramesIntoSlot = 3;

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

    /// <summary>Waits until the prize has landed and a rematch is on offer, declining the wheel that follows a win.</summary>
    public static void WaitForStakeResult(this HeadlessGame game)
    {
        game.WaitUntil(() => game.ShowsNode("ImageRematch") || game.ShowsNode(DeclineSpinButton));
        if (game.ShowsNode(DeclineSpinButton))
            game.Tap(DeclineSpinButton);
        game.WaitUntil(() => game.ShowsNode("ImageRematch"));
    }

    /// <summary>Ends the running match as a win without playing it, and waits until the wheel can be stopped.</summary>
    public static NormalUserSettlementSpin SkipToSpin(this HeadlessGame game)
    {
        E_ON_GAME_ONLINE_RESULT.Post(Winner.Me, Scene.Get<OnlinePrize>().CoinCount, 0);
        game.WaitUntil(() => game.ShowsNode(ClaimSpinButton));
        return Scene.Get<NormalUserSettlementSpin>();
    }

    /// <summary>Stops the pointer on a slot and waits until that is claimed; the ad comes next.</summary>
    public static void StopSpinAt(this HeadlessGame game, int slot)
    {
        var wheel = Scene.Get<NormalUserSettlementSpin>();
        game.Press(ClaimSpinButton);
        game.WaitUntil(() => wheel.GetSelectedItemNo() != slot);
        game.WaitUntil(() => wheel.GetSelectedItemNo() == slot);
        game.Frames(FramesIntoSlot);
        game.Release();
        game.WaitUntil(() => wheel.ClaimNo > 0);
    }
}
