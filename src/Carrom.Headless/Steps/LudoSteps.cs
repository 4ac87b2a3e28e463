using Carrom.Ludo.Core;
using Carrom.SubGames;

namespace Carrom.Headless;

/// <summary>Reaches Ludo without the lobby.</summary>
public static class LudoSteps
{
    /// <summary>Starts Ludo, in the device's language, from a game that skipped the splash, and waits for its home scene.</summary>
    public static LudoHost EnterLudo(this HeadlessGame game, Action? whileLoading = null)
    {
        var host = game.Loop.Shared<LudoHost>();
        Services.Get<ISubGameEntry>().Start(new SubGameLaunchData { OnExitAction = () => host.Exits++ });

        // Left to itself, Ludo starts in English on a Hindi device too.
        bool isHindiDevice = Device.Current.CultureName.StartsWith("hi", StringComparison.Ordinal);
        if (isHindiDevice && !SubGamePlayerPrefsHelper.HasKey(I18N.LanguagePreference))
        {
            SubGamePlayerPrefsHelper.SetString(I18N.LanguagePreference, nameof(LanguageCode.HI));
        }

        game.WaitForScene(nameof(LoadingScene));
        whileLoading?.Invoke();
        game.WaitForScene(LoadingScene.HomeSceneName);
        return host;
    }
}
