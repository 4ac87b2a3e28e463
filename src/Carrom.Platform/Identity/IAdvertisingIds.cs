namespace Carrom.Platform;

/// <summary>The id by which advertisers know the device.</summary>
public interface IAdvertisingIds
{
    /// <summary>May block, so it is called off the main thread.</summary>
    /// <exception cref="IOException">The system gave no id.</exception>
    string Read();
}
