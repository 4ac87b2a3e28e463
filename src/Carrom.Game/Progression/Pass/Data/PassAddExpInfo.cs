namespace Carrom.Game.Progression;

/// <summary>Where the pass stood before the gains that the lobby has yet to show, and what they came to.</summary>
public sealed class PassAddExpInfo
{
    public int OldLevel { get; init; }

    public int OldLevelExp { get; init; }

    public int OldTotalLevelExp { get; init; }

    public int TotalExp { get; set; }

    /// <summary>Whether a level was completed.</summary>
    public bool CanAward { get; set; }
}
