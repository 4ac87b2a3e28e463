namespace Carrom.SubGames;

/// <summary>How the lobby starts Ludo without referencing it: <c>Services.Get&lt;ISubGameEntry&gt;().Start(launchData)</c>.</summary>
public interface ISubGameEntry
{
    void Start(SubGameLaunchData launchData);
}
