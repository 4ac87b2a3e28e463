namespace Carrom.Ludo.Core;

/// <summary>Lets a host that does not reference Ludo start it, and carry its profile in the host's backup.</summary>
public sealed class LudoEntry : ISubGameEntry
{
    /// <summary>The profile, which holds what was bought with the host's coins. A game in play stays out, as a reinstall ends it too.</summary>
    public IReadOnlyList<string> BackedUpSaves { get; } = [RecordFile.PathInDataFolder(RecordFile.Profile)];

    public void Start(SubGameLaunchData launchData) => GameEntry.Start(launchData);

    public void CheckSaves() => _ = RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile);

    public bool CanRead(string save, byte[] bytes) => save == BackedUpSaves[0] && RecordFile.CanRead<PlayerLocalData>(bytes);
}
