namespace Carrom.Ludo.Core;

/// <summary>Lets a host that does not reference Ludo start it.</summary>
public sealed class LudoEntry : ISubGameEntry
{
    public void Start(SubGameLaunchData launchData) => GameEntry.Start(launchData);
}
