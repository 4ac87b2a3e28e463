/*
 * Opens both offers from lobby buttons, waiting after each tap for the dialog to settle before the
 * snapshot. The first dialog is closed before the settings are opened, since they are reached from
 * the lobby beneath it.
 */
namespace Carrom.Workbench;

/// <summary>The first-pay pack and the rating dialog.</summary>
internal sealed class OffersTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.Tap("ButtonNoAd");
        game.Seconds(1f);
        snap("first-pay");
        game.Tap("Image/ButtonClose");

        game.Tap("ButtonSetting");
        game.Tap("ButtonRate");
        game.Seconds(1f);
        snap("rate-us");
        game.Tap("star3");
        game.Seconds(0.6f);
        snap("rated");
    }
}
