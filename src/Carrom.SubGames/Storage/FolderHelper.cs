namespace Carrom.SubGames;

/// <summary>The private folder that holds everything the game writes.</summary>
public static class FolderHelper
{
    /// <summary>The folder's absolute path, without a separator at its end.</summary>
    public static string ap => Path.TrimEndingDirectorySeparator(Path.GetFullPath(GameLoop.Current.Host.DataFolder));

    public static string AbsolutePath() => ap;
}
