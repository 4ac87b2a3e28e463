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

    private static void WaitForStartUp(this HeadlessGame game)
    {
        game.WaitUntil(() => UserPropAssetMgr.GetInstance().IsReady());
        game.Frames(5);
    }
}
