namespace Carrom.SubGames;

/// <summary>How the lobby starts Ludo without referencing it: <c>Services.Get&lt;ISubGameEntry&gt;().Start(launchData)</c>.</summary>
public interface ISubGameEntry
{
    /// <summary>
    /// The sub-game's saves that travel in the game's backup and come back with its restore, by their paths in the data
    /// folder. A restore writes them while the sub-game is not running, and the sub-game reads them again when it starts.
    /// </summary>
    IReadOnlyList<string> BackedUpSaves { get; }

    /// <summary>
    /// Whether the sub-game is entered: its saves may lag behind what it holds, and a game in progress may be off the disk
    /// while it is played, so a backup waits until it has left.
    /// </summary>
    bool IsRunning { get; }

    void Start(SubGameLaunchData launchData);

    /// <summary>
    /// Reads the backed-up saves as the sub-game would, and keeps nothing of them: one that is damaged gives way to its previous
    /// generation, or is set aside and reported as lost, so that the game can tell the player before the sub-game is entered.
    /// </summary>
    void CheckSaves();

    /// <summary>
    /// Whether the sub-game can read a copy of one of its backed-up saves, named by its path in the data folder: a restore
    /// puts only such a copy in the save's place.
    /// </summary>
    bool CanRead(string save, byte[] bytes);

    /// <summary>
    /// Whether one of the backed-up saves holds a game in progress, whose absence says that there is none rather than that
    /// it was lost: it never holds the backups back, and a restore from an archive that holds the sub-game's saves without
    /// it ends the game in place, since the restored progress is of a moment without that game.
    /// </summary>
    bool IsGameInProgress(string save);

    /// <summary>
    /// What a copy of one of the backed-up saves holds that the player bought, so that a question before one copy replaces
    /// another can name what would go; null for a save that holds nothing bought. A copy that is missing or cannot be read
    /// holds what the sub-game would start afresh with.
    /// </summary>
    OwnedSkins? SkinsIn(string save, byte[]? bytes);
}
