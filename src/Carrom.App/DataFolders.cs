namespace Carrom.App;

/// <summary>What lies where in the folder that holds everything the game writes.</summary>
public sealed record DataFolders(string Root)
{
    /// <summary>The game's saves and preferences.</summary>
    public string Saves => Path.Combine(Root, "saves");

    /// <summary>What real services would keep elsewhere, so that a player who loses the saves can still restore them.</summary>
    public string Services => Path.Combine(Root, "services");

    public string SettingsOverride => Path.Combine(Root, SettingsFile.FileName);
}
