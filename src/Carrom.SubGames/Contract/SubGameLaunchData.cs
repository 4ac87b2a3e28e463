namespace Carrom.SubGames;

/// <summary>What the game hands to a sub-game that it launches.</summary>
public sealed class SubGameLaunchData
{
    /// <summary>The sub-game calls this when it quits.</summary>
    public Action? OnExitAction { get; set; }
}
