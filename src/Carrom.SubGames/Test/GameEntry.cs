namespace Carrom.SubGames.Test;

/// <summary>The entry of a one-screen sub-game that exercises the contract.</summary>
public static class GameEntry
{
    private static readonly PerGame<SubGameLaunchData?> LaunchData = new();

    public static SubGameLaunchData? SubGameLaunchData
    {
        get => LaunchData.Value;
        set => LaunchData.Value = value;
    }
}
