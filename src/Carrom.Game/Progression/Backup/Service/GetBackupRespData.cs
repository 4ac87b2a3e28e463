namespace Carrom.Game.Progression;

/// <summary>Where a stored backup can be downloaded.</summary>
public sealed class GetBackupRespData
{
    public string FileUrl = "";
}
