namespace Carrom.Game.Core;

/// <summary>The PeakShot data has been loaded.</summary>
public sealed class PeakShotInitializeCompletedEventArgs
{
    /// <summary>Whether this version of the game can play the current season.</summary>
    public bool ClientIsSupport { get; set; }
}
