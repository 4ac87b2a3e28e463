namespace Carrom.Ludo.Core;

/// <summary>Lets a host that does not reference Ludo start it, and carry its saves in the host's backup.</summary>
public sealed class LudoEntry : ISubGameEntry
{
    private static readonly string ProfileSave = RecordFile.PathInDataFolder(RecordFile.Profile);
    private static readonly string SavedGameSave = RecordFile.PathInDataFolder(RecordFile.SavedGame);
    private static readonly string SavedStakeSave = RecordFile.PathInDataFolder(RecordFile.SavedGameStake);

    /// <summary>
    /// The profile, which holds what was bought with the host's coins, and the game that "Continue game" resumes, which
    /// holds a stake paid with them, with the record of that stake: each must come back from the moment of the host's coins.
    /// </summary>
    public IReadOnlyList<string> BackedUpSaves { get; } = [ProfileSave, SavedGameSave, SavedStakeSave];

    public bool IsRunning => GameEntry.SubGameLaunchData is not null;

    public void Start(SubGameLaunchData launchData) => GameEntry.Start(launchData);

    public void CheckSaves() => _ = RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile);

    public bool CanRead(string save, byte[] bytes) =>
        save == ProfileSave ? RecordFile.CanRead<PlayerLocalData>(bytes)
        : save == SavedGameSave ? RecordFile.CanRead<BattleDataSystem>(bytes, static game => game.IsSound())
        : save == SavedStakeSave && SavedGame.IsStake(bytes);

    public bool IsGameInProgress(string save) => save == SavedGameSave || save == SavedStakeSave;

    public OwnedSkins? SkinsIn(string save, byte[]? bytes)
    {
        if (save != ProfileSave)
        {
            return null;
        }

        // Ludo starts a fresh profile in the place of one that it cannot read.
        if (bytes is null || !RecordFile.CanRead<PlayerLocalData>(bytes))
        {
            return OwnedSkins.None;
        }

        var profile = ObjectGraph.Read<PlayerLocalData>(bytes);
        return new OwnedSkins(profile.OwnMaps.Select(static skin => skin.Id).ToHashSet(), profile.OwnChess.Select(static skin => skin.Id).ToHashSet());
    }
}
