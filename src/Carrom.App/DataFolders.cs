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

    /// <summary>
    /// The first entry of the saves and the services, these folders included, that is a link, or null. The game touches
    /// nothing through a link inside its folder, so a folder there that is a link could keep nothing, and the folder
    /// listing passes over one that leads to a file, to itself or nowhere; a save that is one would be set aside as lost.
    /// The game's own renames of what stood in a save's place, and the temporary files of writes, are never opened, and
    /// pass. The root itself may be a link, since the player chose it.
    /// </summary>
    public string? FirstLink() => new[] { Saves, Services }.SelectMany(LinksWithin).FirstOrDefault();

    // A link is named, not followed.
    private static IEnumerable<string> LinksWithin(string path)
    {
        if (OwnFolders.IsLink(path))
        {
            return SafeFile.IsNeverOpened(path) ? [] : [path];
        }

        return Directory.Exists(path) ? Directory.EnumerateFileSystemEntries(path).SelectMany(LinksWithin) : [];
    }
}
