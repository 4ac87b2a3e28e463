namespace Carrom.Game.Lobby;

/// <summary>The page of the maker's other games; each <see cref="MoreGameTile"/> on it looks after itself.</summary>
public sealed class LobbyMoreGame : Component, ILobbyShow
{
    public void OnShown(bool onStart) { }

    public void OnHidden() { }
}
