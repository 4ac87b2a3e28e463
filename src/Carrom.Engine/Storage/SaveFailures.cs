namespace Carrom.Engine;

/// <summary>
/// Whether the running game's saves fail, as on a full disk or a folder that takes no writes, so that the player hears of it
/// once: again only after a save went through and a later one failed. Saves may run on workers; the telling is the game's.
/// </summary>
public sealed class SaveFailures
{
    private const int Saving = 0;
    private const int FailingUntold = 1;
    private const int FailingTold = 2;

    private int _state;

    /// <summary>The running game's, or null outside one.</summary>
    public static SaveFailures? Current =>
        GameLoop.CurrentOrNull is { } loop ? (SaveFailures)loop.PerGameValues.GetOrAdd(typeof(SaveFailures), static _ => new SaveFailures())! : null;

    /// <summary>Whether a save failed since the player was last told and none went through after it; the call counts it as told.</summary>
    public bool TakeUntold() => Interlocked.CompareExchange(ref _state, FailingTold, FailingUntold) == FailingUntold;

    internal void Note(bool failed)
    {
        if (failed)
        {
            Interlocked.CompareExchange(ref _state, FailingUntold, Saving);
        }
        else
        {
            Volatile.Write(ref _state, Saving);
        }
    }
}
