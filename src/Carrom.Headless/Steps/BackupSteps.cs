using Carrom.Game.Core;

namespace Carrom.Headless;

/// <summary>Steps through the cloud backup.</summary>
public static class BackupSteps
{
    /// <summary>Takes up the home page's offer of a backup, as far as the login's sheet.</summary>
    public static void AskForBackup(this HeadlessGame game)
    {
        game.Tap("ButtonFbProgressSync");
        game.Tap("wincontent/Button");
    }

    /// <summary>Backs up for the first time: the offer, the login, and the notice that the progress is saved, closed.</summary>
    public static void BackUpFirst(this HeadlessGame game)
    {
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitFor<MessagePopupBox>();
        game.Tap("Buttons/Button1");
    }

    /// <summary>Damages both generations of the preferences, as a stop while the game is not running could find them.</summary>
    public static void DamagePreferences(this HeadlessGame game)
    {
        string preferences = Path.Combine(game.Folders.Saves, Preferences.FileName);
        File.WriteAllText(preferences, "{");
        File.WriteAllText(SafeFile.PreviousGeneration(preferences), "");
    }

    /// <summary>Starts again without saves or preferences, but with the login and what the services keep.</summary>
    public static void Reinstall(this HeadlessGame game)
    {
        game.Restart(whileStopped: () => Directory.Delete(game.Folders.Saves, recursive: true));
        game.EnterLobby();
    }
}
