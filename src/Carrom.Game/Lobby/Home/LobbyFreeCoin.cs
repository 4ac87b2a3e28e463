namespace Carrom.Game.Lobby;

/// <summary>Marks the home page's animated button for free coins.</summary>
public sealed class LobbyFreeCoin : Component;
