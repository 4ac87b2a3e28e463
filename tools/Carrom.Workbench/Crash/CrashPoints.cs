using System.IO.Hashing;

namespace Carrom.Workbench;

/// <summary>
/// Copies the data folder just before each save is renamed into place, as a kill at that instant would leave it, while an
/// exchange is being crossed. A copy that holds the same saves as the one before it is counted but not kept.
/// </summary>
internal sealed class CrashPoints(string root, string store)
{
    private readonly List<CrashPoint> _taken = [];
    private ulong? _lastState;
    private ulong _stageStart;
    private string? _stage;
    private Func<TimeSpan>? _played;
    private Func<int>? _frame;

    /// <summary>Renames seen while a stage was being crossed.</summary>
    public int Renames { get; private set; }

    public IReadOnlyList<CrashPoint> Taken => _taken;

    /// <summary>The frames, counted from the start, in which a stage renamed a save.</summary>
    public List<(string Stage, int Frame)> RenameFrames { get; } = [];

    /// <summary>
    /// Starts taking copies for a stage; <paramref name="played"/> tells how long the game has run, and
    /// <paramref name="frame"/> which frame is running.
    /// </summary>
    public void Begin(string stage, Func<TimeSpan> played, Func<int> frame) =>
        (_stage, _played, _frame, _lastState, _stageStart) = (stage, played, frame, null, StateOf(root));

    public void End() => _stage = null;

    /// <summary>The hook that the game calls before each rename.</summary>
    public void BeforeRename(string path)
    {
        if (_stage is null)
        {
            return;
        }

        Renames++;
        if (!RenameFrames.Contains((_stage, _frame!())))
        {
            RenameFrames.Add((_stage, _frame!()));
        }

        Take(Path.GetRelativePath(root, path));
    }

    /// <summary>Copies the folder as it stands now: after the stage's last rename, as a kill at its end would leave it.</summary>
    public void TakeAtEnd() => Take("nothing (the end of the stage)");

    /// <summary>Copies the folder as a kill at this instant would leave it, once the player has paid outside the game.</summary>
    public void TakePaid(string instant)
    {
        if (_stage is not null)
        {
            Take($"nothing ({instant})", isPaid: true);
        }
    }

    private void Take(string beforeRenaming, bool isPaid = false)
    {
        ulong state = StateOf(root);
        if (state == _lastState && !isPaid)
        {
            return;
        }

        _lastState = state;
        string copy = Path.Combine(store, $"{_taken.Count + 1:D4}");
        CopyFolder(root, copy);
        int number = _taken.Count(point => point.Stage == _stage) + 1;
        _taken.Add(new CrashPoint(_stage!, number, beforeRenaming, _played!(), copy, IsUntouched: state == _stageStart && !isPaid));
    }

    // Temporary twins are left out: a start never reads them, and the next save takes their place.
    private static ulong StateOf(string folder)
    {
        var hash = new XxHash64();
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            hash.Append(System.Text.Encoding.UTF8.GetBytes(Path.GetRelativePath(folder, file)));
            hash.Append(File.ReadAllBytes(file));
        }

        return hash.GetCurrentHashAsUInt64();
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Directory.CreateDirectory(to);
    }
}

/// <summary>A copy of the data folder as a kill would have left it.</summary>
/// <param name="Stage">The exchange under way.</param>
/// <param name="Number">Counted from 1 within the stage.</param>
/// <param name="BeforeRenaming">The save whose rename was next, relative to the data folder.</param>
/// <param name="Played">How long the game had run, so that a start on the copy finds the same date.</param>
/// <param name="Folder">Where the copy lies.</param>
/// <param name="IsUntouched">Nothing has been saved since the stage began, nor has the player paid outside the game.</param>
internal sealed record CrashPoint(string Stage, int Number, string BeforeRenaming, TimeSpan Played, string Folder, bool IsUntouched);
