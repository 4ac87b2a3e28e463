namespace Carrom.Game.Core;

/// <summary>The data of a past PeakShot season has been loaded.</summary>
public sealed class PeakShotHistoryInitializeCompletedEventArgs
{
    public int SeasonVersion { get; set; }

    public bool ClientIsSupport { get; set; }
}
