namespace Carrom.Platform;

/// <summary>Answers with the all-zero id of a device that has opted out of tracking.</summary>
public sealed class LocalAdvertisingIds : IAdvertisingIds
{
    public bool Fails { get; set; }

    public string Read() => Fails ? throw new IOException("There is no advertising id.") : Guid.Empty.ToString();
}
