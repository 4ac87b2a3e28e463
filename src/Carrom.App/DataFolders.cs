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
    /// The first of the folders that the game keeps its data in, the saves, the services and every folder within them,
    /// that is a link, or null. The game touches nothing through a link inside its folder, so such a folder could keep
    /// nothing; the root itself may be a link, since the player chose it.
    /// </summary>
    public string? FirstLinkedFolder() => new[] { Saves, Services }.SelectMany(FoldersWithin).FirstOrDefault(OwnFolders.IsLink);

    // A link is named, not followed.
    private static IEnumerable<string> FoldersWithin(string folder)
    {
        if (OwnFolders.IsLink(folder))
        {
            yield return folder;
            yield break;
        }

        if (!Directory.Exists(folder))
        {
            yield break;
        }

        yield return folder;
        foreach (string inner in Directory.EnumerateDirectories(folder).SelectMany(FoldersWithin))
        {
            yield return inner;
        }
    }
}
