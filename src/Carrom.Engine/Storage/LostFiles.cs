namespace Carrom.Engine;

/// <summary>The saves of a running game that were damaged in both generations and set aside, so that the game can say so.</summary>
public sealed class LostFiles
{
    private readonly Lock _gate = new();
    private readonly List<string> _paths = [];
    private int _told;

    /// <summary>The running game's, or null outside one.</summary>
    public static LostFiles? Current =>
        GameLoop.CurrentOrNull is { } loop ? (LostFiles)loop.PerGameValues.GetOrAdd(typeof(LostFiles), static _ => new LostFiles())! : null;

    /// <summary>Every lost save so far, by full path, in the order they were found.</summary>
    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_gate)
                return [.. _paths];
        }
    }

    /// <summary>Whether a save was lost since the last call, which then counts it as told.</summary>
    public bool TakeUntold()
    {
        lock (_gate)
        {
            bool hasUntold = _paths.Count > _told;
            _told = _paths.Count;
            return hasUntold;
        }
    }

    /// <summary>
    /// Counts a save as no longer lost, since what it held was taken back whole from elsewhere before the player was told:
    /// nothing is missing, so there is nothing to say.
    /// </summary>
    public void TakenBack(string path)
    {
        string full = Path.GetFullPath(path);
        lock (_gate)
        {
            int index = _paths.IndexOf(full);
            if (index >= _told)
            {
                _paths.RemoveAt(index);
            }
        }
    }

    internal void Note(string path)
    {
        lock (_gate)
            _paths.Add(Path.GetFullPath(path));
    }
}
