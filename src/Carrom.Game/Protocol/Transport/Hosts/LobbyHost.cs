namespace Carrom.Game.Protocol;

/// <summary>The lobby servers of the deploy environment, with their ports.</summary>
public sealed class LobbyHost
{
    public Dictionary<string, int> lobbyhosts = [];
}
