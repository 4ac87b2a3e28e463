namespace Carrom.Game.Lobby;

/// <summary>A rule set that a guide can point at.</summary>
public enum OnlineCarromOrFreestyleEnum
{
    None = 0,
    Carrom = 1,
    Freestyle = 2,
}
