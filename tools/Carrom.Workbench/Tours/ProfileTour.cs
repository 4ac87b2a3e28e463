/*
 * Visits the support chat first and then the profile, moving between tabs and opening the unlock
 * dialog of one avatar and one frame. Each dialog is closed before the next tab is tapped. The
 * locked items are looked up when needed, so the tour names no particular item.
 */
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>The support chat, and the profile with its pickers and the nickname dialog.</summary>
internal sealed class ProfileTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        Chat(game, snap);
        (UserAssetMgr.GetInstance().WinBout, UserAssetMgr.GetInstance().TotalBout) = (7, 12);
        // The 7 wins in 12 games are set before the profile opens, so that its info tab has a
        // record to show.
        game.OpenProfile();
        snap("info");
        game.TapAndSettle("Tabs/frames");
        snap("frames");
        game.TapAndSettle("Tabs/avatars");
        snap("avatars");
        game.TapPortrait(ThemeSteps.FirstLocked(PropTypes.Avatar));
        snap("unlock-avatar");
        game.TapAndSettle("wincontent/Close");
        game.TapAndSettle("Tabs/frames");
        game.TapPortrait(ThemeSteps.FirstLocked(PropTypes.Frame));
        snap("unlock-frame");
        game.TapAndSettle("wincontent/Close");
        game.TapAndSettle("EditName");
        snap("nickname");
        game.Tap("Field");
        // The name mixes two scripts and is longer than the dialog accepts, so Confirm leads to
        // the nickname-too-long snapshot.
        game.Type("कैरम का राजा, King of Carrom");
        game.TapAndSettle("Confirm");
        snap("nickname-too-long");
    }

    private static void Chat(HeadlessGame game, Action<string> snap)
    {
        game.OpenSupportChat();
        game.WriteToSupport("Hi");
        game.WriteToSupport("मुझे यह खेल बहुत पसंद है। Could you add more boards, please?");
        game.Tap("InputField (TMP)");
        game.Type("Thank you");
        game.TapAndSettle("Scroll View");
        snap("support");
        // Leaving the chat and entering the lobby again gives Run the starting point that it needs
        // for the profile.
        game.Escape();
        game.Seconds(0.6f);
        game.EnterLobby();
    }
}
