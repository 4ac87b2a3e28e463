namespace Carrom.Ludo.Views;

/// <summary>The home screen's settings. The switches count at once, the language when the panel closes.</summary>
public sealed class PanelSettingView : TemplatePanel
{
    [Child("content/sound/toggleSound")] private Toggle _sound = null!;
    [Child("content/notification/Toggle_notification")] private Toggle _notification = null!;
    [Child("content/languageGroup/toggleEn")] private Toggle _english = null!;
    [Child("content/languageGroup/toggleHI")] private Toggle _hindi = null!;

    public override Task CloseDialog(Action? closeAction = null)
    {
        I18N.instance.setLanguage(_hindi.IsOn ? LanguageCode.HI : LanguageCode.EN);
        if (!IsDestroyed)
        {
            return base.CloseDialog(closeAction);
        }

        // The home screen has answered the new language by destroying every panel, so there is nothing to play out.
        closeAction?.Invoke();
        return Task.CompletedTask;
    }

    public void OnToggleSound(bool on)
    {
        KeyPlayerPref.Switch(KeyPlayerPref.SOUND, on);
        if (on)
        {
            AudioManager.Main?.PlayGameBgm();
        }
        else
        {
            AudioManager.Main?.StopGameBg();
        }
    }

    public void OnToggleNotif(bool on) => KeyPlayerPref.Switch(KeyPlayerPref.NOTIFICATION, on);

    protected override void initUI(object? value)
    {
        _sound.SetSilently(KeyPlayerPref.IsOn(KeyPlayerPref.SOUND));
        _notification.SetSilently(KeyPlayerPref.IsOn(KeyPlayerPref.NOTIFICATION));
        (I18N.instance.GameLang == LanguageCode.HI ? _hindi : _english).IsOn = true;
    }

    private void OnLanguageClick() => UIManager.Instance.Open<PanelLanguageView>(UIName.GAME_LANGUAGE_VIEW);
}
