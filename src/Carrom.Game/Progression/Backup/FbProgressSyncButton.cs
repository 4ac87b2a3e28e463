namespace Carrom.Game.Progression;

/// <summary>Keeps the lobby's backup button on show until auto backup is on, and again while its backups are held or wait for a login.</summary>
public sealed class FbProgressSyncButton : Component
{
    /// <summary>Shows or hides the buttons under a node as the backup stands now.</summary>
    public static void ShowStateIn(Node root)
    {
        foreach (var button in root.AllInChildren<FbProgressSyncButton>())
        {
            button.ShowState();
        }
    }

    protected override void OnStart()
    {
        this.Listen<bool>(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, _ => Node.Active = false);
        ShowState();
    }

    private void ShowState()
    {
        var backup = GameDataBackupMgr.GetInstance();
        Node.Active = !backup.IsAutoBackupOpened || backup.IsHeld || backup.IsLoginLost;
    }
}
