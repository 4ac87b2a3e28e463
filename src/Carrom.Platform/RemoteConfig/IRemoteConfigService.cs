namespace Carrom.Platform;

/// <summary>Tuning values that can change without a new build.</summary>
public interface IRemoteConfigService
{
    /// <summary>Fetches the values, which take effect at the next <see cref="Activate"/>. Completes later, on the main thread.</summary>
    Task<FetchOutcome> Fetch(TimeSpan cacheExpiration);

    void Activate();

    /// <summary>The value in force, as text; null if the key has none.</summary>
    string? Find(string key);
}
