namespace Carrom.Workbench;

/// <summary>A walk through one feature's screens. The gallery runs it once in each language, each time in a fresh game.</summary>
internal abstract class Tour
{
    public string Name => GetType().Name.Replace(nameof(Tour), "", StringComparison.Ordinal);

    public virtual GameOptions Options => new();

    /// <summary>Drives the game and calls <paramref name="snap"/> with a short name wherever there is something to see.</summary>
    public abstract void Run(HeadlessGame game, Action<string> snap);

    /// <summary>Waits for a window to open, lets it settle for its opening's length, and takes its picture.</summary>
    protected static void SnapWhenOpen<T>(HeadlessGame game, Action<string> snap, string name, float settleSeconds)
        where T : Component
    {
        game.WaitFor<T>();
        game.Seconds(settleSeconds);
        snap(name);
    }
}
