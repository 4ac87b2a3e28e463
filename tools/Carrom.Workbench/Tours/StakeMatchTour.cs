/*
 * Plays one stake match to its win and payout, leaves the rematch part-way for a loss, and then
 * asks for another with too few coins. The matches follow from the same result screen, so each
 * must reach its stake result before ImageRematch is tapped.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Workbench;

/// <summary>A stake match from the search to a win, a rematch that is given up, and one more that the coins do not cover.</summary>
internal sealed class StakeMatchTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterStakeRoom();
        game.Seconds(1.5f);
        snap("search");
        game.Seconds(1.5f);
        snap("versus");
        game.WaitForStriker();
        game.Seconds(2);
        snap("board");
        game.PlayRobotMatch();
        game.WaitFor<OnlineResult>();
        game.Seconds(2.2f);
        snap("win");
        game.WaitForStakeResult();
        game.Seconds(1.5f);
        snap("paid");
        game.Tap("ImageRematch");
        game.WaitForStriker();
        game.Seconds(2);
        // Escape brings up the question whether to leave; the match is lost once ButtonLeave is
        // tapped.
        game.Escape();
        game.Seconds(1);
        snap("leave");
        game.Tap("wincontent/ButtonLeave");
        game.WaitForStakeResult();
        game.Seconds(1);
        snap("loss");

        (UserAssetMgr.GetInstance().CoinNum, UserAssetMgr.GetInstance().GemNum) = (5_000, 0);
        // With the coins cut to 5,000 and no gems left, the same button now ends in NotEnoughCoin
        // instead of a match.
        game.Tap("ImageRematch");
        game.WaitFor<NotEnoughCoin>();
        game.Seconds(1);
        snap("short");
    }
}
