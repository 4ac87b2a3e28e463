namespace Carrom.Game.Lobby;

/// <summary>Keeps the record of the latest visit to the lobby.</summary>
public sealed class LobbyMgr : Singleton<LobbyMgr>
{
    public ToMainScene? toMainScene { get; set; }
}
