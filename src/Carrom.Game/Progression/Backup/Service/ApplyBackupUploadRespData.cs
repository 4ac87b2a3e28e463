namespace Carrom.Game.Progression;

/// <summary>Where to upload a backup, and the address that it will then have.</summary>
public sealed class ApplyBackupUploadRespData
{
    public string FileUrl = "";
    public string UploadUrl = "";
}
