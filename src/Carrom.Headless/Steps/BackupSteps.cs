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

    /// <summary>Starts again without saves or preferences, but with the login and what the services keep.</summary>
    public static void Reinstall(this HeadlessGame game)
    {
        game.Restart(whileStopped: () => Directory.Delete(game.Folders.Saves, recursive: true));
        game.EnterLobby();
    }
}
