using System.Collections.Concurrent;

namespace Carrom.Engine;

/// <summary>The saves of a running game that were damaged in both generations and set aside, so that the game can say so.</summary>
public sealed class LostFiles
{
    private readonly ConcurrentQueue<string> _paths = new();
    private int _told;

    /// <summary>The running game's, or null outside one.</summary>
    public static LostFiles? Current =>
        GameLoop.CurrentOrNull is { } loop ? (LostFiles)loop.PerGameValues.GetOrAdd(typeof(LostFiles), static _ => new LostFiles())! : null;

    /// <summary>Every lost save so far, by full path, in the order they were found.</summary>
    public IReadOnlyList<string> Paths => [.. _paths];

    /// <summary>Whether a save was lost since the last call, which then counts it as told.</summary>
    public bool TakeUntold()
    {
        int count = _paths.Count;
        bool hasUntold = count > _told;
        _told = count;
        return hasUntold;
    }

    internal void Note(string path) => _paths.Enqueue(Path.GetFullPath(path));
}
