namespace Carrom.Game.Lobby;

/// <summary>Whether a player is new, as it is stored.</summary>
public enum NewUserFlagEnum
{
    Unkonw = 0,
    True = 1,
    False = 2,
}
