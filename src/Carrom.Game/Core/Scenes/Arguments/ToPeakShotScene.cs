namespace Carrom.Game.Core;

/// <summary>How the PeakShot map opens.</summary>
public sealed class ToPeakShotScene
{
    public enum FromWhere
    {
        None = 0,
        PeakShotLevelScene = 1,
    }

    public FromWhere frowWhere { get; set; }

    /// <summary>The level just left.</summary>
    public int levelId { get; set; }

    /// <summary>A level that the map opens by itself, or 0.</summary>
    public int autoOpenLevelId { get; set; }
}
