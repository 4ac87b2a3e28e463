using System.Globalization;

namespace Carrom.App;

/// <summary>What lies where in the folder that holds everything the game writes.</summary>
public sealed record DataFolders(string Root)
{
    /// <summary>The game's saves and preferences.</summary>
    public string Saves => Path.Combine(Root, "saves");

    /// <summary>What real services would keep elsewhere, so that a player who loses the saves can still restore them.</summary>
    public string Services => Path.Combine(Root, "services");

    /// <summary>The users that the game keeps a folder of progress for, whichever build's folder of folders holds it.</summary>
    public IEnumerable<int> UserIdsInUse() => Directory.Exists(Saves)
        ? Directory.EnumerateDirectories(Saves, "gamedata*")
            .SelectMany(static folders => Directory.EnumerateDirectories(folders))
            .Select(static folder => int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out int userId) ? userId : 0)
        : [];

    public string SettingsOverride => Path.Combine(Root, SettingsFile.FileName);
}
