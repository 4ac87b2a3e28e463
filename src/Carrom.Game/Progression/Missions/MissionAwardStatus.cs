namespace Carrom.Game.Progression;

/// <summary>The stored states of a mission award. They say nothing of whether its level has been reached.</summary>
public static class MissionAwardStatus
{
    public const int Unclaimed = 0;

    /// <summary>Never stored: what a view holds until it is given an award.</summary>
    public const int Unknown = 1;

    public const int Claimed = 2;
}
