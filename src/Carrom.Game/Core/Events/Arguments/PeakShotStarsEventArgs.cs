namespace Carrom.Game.Core;

/// <summary>New stars won in a PeakShot level, over the best that the level had.</summary>
public sealed class PeakShotStarsEventArgs
{
    public int Stars { get; init; }

    /// <summary>The owed record of what the stars give, which pays it; 0 where the stores are to add it themselves.</summary>
    public long OwedId { get; init; }
}
