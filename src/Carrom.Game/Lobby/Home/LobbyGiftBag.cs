namespace Carrom.Game.Lobby;

/// <summary>Marks the home page's animated button for the first purchase.</summary>
public sealed class LobbyGiftBag : Component;
