namespace Carrom.Platform;

/// <summary>The core of the cloud game services.</summary>
public interface ICloudCore
{
    /// <exception cref="IOException">The services could not be reached.</exception>
    Task Initialize(string environment);
}
