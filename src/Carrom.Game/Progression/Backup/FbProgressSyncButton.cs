namespace Carrom.Game.Progression;

/// <summary>Keeps the lobby's backup button on show only until auto backup is on.</summary>
public sealed class FbProgressSyncButton : Component
{
    protected override void OnStart()
    {
        this.Listen<bool>(E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED, _ => Node.Active = false);
        Node.Active = !GameDataBackupMgr.GetInstance().IsAutoBackupOpened;
    }
}
