namespace Carrom.Game.Lobby;

/// <summary>A tab page of the lobby.</summary>
public interface ILobbyShow
{
    /// <param name="onStart">True only for the page that the lobby opened on, the first time.</param>
    void OnShown(bool onStart);

    void OnHidden();
}
