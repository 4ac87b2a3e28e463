namespace Carrom.Workbench;

/// <summary>The wheel after a win: turning, stopped on a multiplier, and the prize that it raised.</summary>
internal sealed class SpinTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.StartStakeMatch();
        game.SkipToSpin();
        game.Seconds(5);
        snap("turning");
        game.StopSpinAt(4);
        game.Seconds(0.7f);
        snap("stopped");
        game.WatchRewardedAd();
        game.Seconds(0.9f);
        snap("multiplied");
        game.WaitForStakeResult();
        game.Seconds(1);
        snap("paid");
    }
}
