namespace Carrom.Game.Core;

/// <summary>The PeakShot level to play.</summary>
public sealed class ToPeakShotLevelScene
{
    public int levelId { get; set; }

    /// <summary>Plays the level as the PeakShot tutorial.</summary>
    public bool enableGuide { get; set; }
}
