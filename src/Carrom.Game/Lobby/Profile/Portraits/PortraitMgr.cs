namespace Carrom.Game.Lobby;

/// <summary>Translates between the account service's default portrait addresses and the names of built-in sprites.</summary>
public sealed class PortraitMgr : Singleton<PortraitMgr>
{
    private static readonly string[] Names = ["role_01", "role_04", "role_05", "role_06", "role_08", "role_09"];

    private readonly List<(string Url, string Name)> defaultPortraits = [.. Settings.Texts("links.defaultPortraits").Zip(Names)];

    public string FindNameByUrl(string url) => defaultPortraits.Find(portrait => portrait.Url == url).Name ?? Names[0];

    public string? FindUrlByPortrait(string name) => defaultPortraits.Find(portrait => portrait.Name == name).Url;

    /// <summary>Does nothing: portraits come from the catalogue, never from an address.</summary>
    public void DisplayAvatarByUrl(Image image, string url) { }
}
