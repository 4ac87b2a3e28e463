/*
 * Opens the free coins window from the lobby and collects its rewards one after another until the
 * set is used up. Pictures show the window at first, the window at rest, and the lobby button
 * after closing.
 */
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>A set of free coins, from the first reward to the countdown.</summary>
internal sealed class FreeCoinsTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.Tap("ButtonFreeCoin");
        game.WaitFor<FreeCoinsPopup>();
        game.Seconds(1.8f);
        snap("first");
        game.Seconds(2f);
        // One collection for each of the AdSlots leaves none over, which is what brings up the
        // countdown.
        for (int slot = 1; slot <= FreeTaskMgr.AdSlots; slot++)
        {
            game.CollectAdCoins();
        }

        snap("resting");
        game.Tap("wincontent/close");
        game.Seconds(1f);
        snap("button");
    }
}
