namespace Carrom.Game.Core;

/// <summary>The past PeakShot season to show.</summary>
public sealed class ToPeakShotHistoryScene
{
    public enum FromWhere
    {
        None = 0,
    }

    public FromWhere frowWhere { get; set; }

    public int seasonVersion { get; set; }

    public bool enableGuide { get; set; }
}
