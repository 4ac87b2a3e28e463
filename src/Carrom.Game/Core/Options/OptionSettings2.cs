/*
 * Handles the clicks of the settings panel, which Open instantiates from its bundle inside a popup
 * box. OnStart restores the sound switch and the version line. Most handlers begin with
 * ClickAndReport, which plays the click and logs a visit, while those that open a web page share
 * VisitPage. Results that need a word to the player go through Tell, which fills the toast's label
 * before playing it.
 */
using System.Runtime.CompilerServices;
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Progression;
using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>The settings panel, shown in a <see cref="UniversalPopupBox"/> over the lobby.</summary>
public sealed class OptionSettings2 : UniversalPopupBoxContent, IBackEventProcessor
{
    [Bind] private Toggle toggleSound = null!;
    [Bind] private Node toggleOnImage = null!;
    [Bind] private Node toggleOffImage = null!;
    [Bind] private Label textVersion = null!;
    [Child("Toast")] private Animator _toast = null!;

    private static ISystemOpener Opener => Services.Get<ISystemOpener>();

    /// <summary>Makes the panel; hand this to <see cref="UniversalPopupBox"/> as its content function.</summary>
    public static OptionSettings2 Open(Node popupBox) =>
        AssetBundleMgr.Load<Template>(ABPathConst.AB_OPTIONSETTINGS, nameof(OptionSettings2)).Instantiate<OptionSettings2>(popupBox);

    public void OnBackKeyEnter() => PopupBox.OnCloseClick();

    public override void OnClose() { }

    public void OnToggleSoundClick()
    {
        // Stores the setting and mutes or unmutes at once; the two images do not follow the toggle
        // by themselves, hence the call after it.
        OptionSwitches.StoreSound(toggleSound.IsOn);
        ShowSoundState();
    }

    public void OnRateClick()
    {
        ClickAndReport();
        RateUs.OpenRateUs(Parent);
        PopupBox.Close();
    }

    public void OnShareClick()
    {
        ClickAndReport();
        // The toast depends on whether CopyText reports success, so the player is not told of a
        // copy that failed.
        Tell(Opener.CopyText(Utility.Invitation().AsText()) ? "Settings_Copied" : "Settings_Unavailable");
    }

    public void OnVsComputerClick() => ClickAndReport();

    public void OnLocalClick()
    {
        ClickAndReport();
        LogEventHelper.Direct.Events.LogEvent("OptionSettings_OnLocalClick");
    }

    public void OnTutorailClick()
    {
        ClickAndReport();
        ToScene.ToTutorialScene();
    }

    public void OnContactUsClick()
    {
        ClickAndReport();
        AppOpenAdBehaviour.BanAppOpenAd();
        // One above the popup's own sorting order, so that the chat is ordered after the box it
        // was opened from.
        ChatDialogBehaviour.Open<OfflineChatDialogBehaviour>(Parent, PopupBox.Canvas.SortingOrder + 1, ChatDialogBehaviour.OwnSortingLayer);
    }

    public void OnFackbookLikeClick() => VisitPage(Utility.OpenFacebook);

    public void OnPrivacyClick() => VisitPage(static () => Opener.OpenLink(Settings.Text("links.privacyPolicy")));

    public void OnDeleteAccountClick() => VisitPage(static () => Opener.OpenLink(Settings.Text("links.accountDeletion")));

    public void OnLanguageClick()
    {
        ButtonClickAudio.Instance.Play();
        LanguageSelector.OpenLanguageSelector(Parent);
    }

    public void OnFBLoginClick()
    {
        ButtonClickAudio.Instance.Play();
        FacebookAutoBackupProcess.OfferOrBegin("FbBackupConfirmSettingClickPopup");
    }

    protected override void OnStart()
    {
        LogEventHelper.Direct.Visits.LogEvent("OptionSettings.Start");
        OptionSwitches.Load(toggleSound, PlayerPrefKey.KEY_OPTION_GAME_SOUND);
        ShowSoundState();
        // Shows the last two digits of the version number, padded: 1234 gives 34, 105 gives 05,
        // and a missing number gives 00.
        textVersion.Text = $"Version:  {Device.Current.AppVersion}-{(Utility.ReadVersionNumber() ?? 0) % 100:00}";
    }

    /// <summary>
    /// Open takes its template from this bundle and LanguageSelector opens from it too, so a change
    /// to the unloading concerns both.
    /// </summary>
    protected override void OnDestroy() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_OPTIONSETTINGS);

    // The analytics event is named after the handler.
    private static void ClickAndReport([CallerMemberName] string handler = "")
    {
        // The compiler fills in the name of the calling method, so renaming a handler also renames
        // its analytics event.
        ButtonClickAudio.Instance.Play();
        LogEventHelper.Direct.Visits.LogEvent($"OptionSettings.{handler}");
    }

    private void VisitPage(Func<bool> open, [CallerMemberName] string handler = "")
    {
        // The handler's name is passed on explicitly; left out, every page would be reported as
        // VisitPage.
        ClickAndReport(handler);
        AppOpenAdBehaviour.BanAppOpenAd();
        if (!open())
        {
            Tell("Settings_Unavailable");
        }
    }

    /// <summary>
    /// Exactly one of the two images is active after this, whichever state the toggle is in.
    /// </summary>
    private void ShowSoundState() => (toggleOnImage.Active, toggleOffImage.Active) = (toggleSound.IsOn, !toggleSound.IsOn);

    private void Tell(string textKey)
    {
        _toast.Node.GetInChildren<Label>().Text = I18nMgr.Text(textKey);
        _toast.Play("show");
    }
}
