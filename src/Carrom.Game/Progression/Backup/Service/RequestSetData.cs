namespace Carrom.Game.Progression;

/// <summary>Registers an uploaded file as the backup of a business.</summary>
public sealed class RequestSetData
{
    public int BusinessId;
    public string FileUrl = "";
}
