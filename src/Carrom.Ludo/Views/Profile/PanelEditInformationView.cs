/*
 * Fills its controls from GlobalInfo in initUI and writes avatar and flag back on confirm. The
 * profile numbers both from 1 while the toggles and the dropdown count from 0, so each crossing
 * adds or subtracts 1.
 */
namespace Carrom.Ludo.Views;

/// <summary>Lets the player choose a name, an avatar and a flag.</summary>
public sealed class PanelEditInformationView : BasePanel
{
    [Child("content/InputFieldPlayerName")] private NameField _name = null!;
    [Child("content/roleavata_img")] private Image _portrait = null!;
    [Child("content/avatars")] private ToggleGroup _avatars = null!;
    [Child("content/Dropdown")] private Dropdown _flags = null!;

    private static GlobalInfo Profile => GlobalInfo.Instance;

    /// <summary>
    /// Depends on the toggles' order under their parent: sibling index 2 is avatar 3, and with no
    /// toggle on it is avatar 1.
    /// </summary>
    private int ChosenAvatar => (_avatars.Current?.Node.SiblingIndex ?? 0) + 1;

    protected override void initViewData()
    {
        _flags.SetOptions(ProfilePictures.Flags, ShowFlag);

        // The name can be changed from the history too, while this panel lies under it.
        this.Listen(E_UPDATE_PLAER_NAME, ShowName);
    }

    protected override void initUI(object? value)
    {
        ShowName();
        // The node's name has two digits, so head index 3 looks for roleavata03.
        _avatars.Node.TryFind($"roleavata{Profile.GetPlayerHeadIndex():00}")?.Get<Toggle>().IsOn = true;
        ShowChosenAvatar();
        _flags.Value = Profile.GetPlayerNation() - 1;
    }

    private static void ShowFlag(Node entry, int index)
    {
        entry.Find<Image>("flag").Sprite = ProfilePictures.Flag(index + 1);
        entry.Find<Label>("country").Text = I18N.Text($"country_{index + 1}");
    }

    private void ShowName() => _name.Text = Profile.GetPlayerName();

    private void ShowChosenAvatar() => _portrait.Sprite = ProfilePictures.Avatar(ChosenAvatar);

    private void OnHistoryClick() => UIManager.Instance.Open<PanelHistoryView>(UIName.GAME_HISTORY_VIEW);

    private void OnConfirmClick()
    {
        // An empty name only brings up a toast: the stored one stays, and avatar and flag are
        // saved all the same.
        _name.TryStore();
        Profile.UpdatePlayerHeadIndex(ChosenAvatar);
        Profile.UpdatePlayerNation(_flags.Value + 1);
        Profile.SavePlayerData();
        E_UPDATE_PLAER_NAME.Post();
        Close();
    }
}
