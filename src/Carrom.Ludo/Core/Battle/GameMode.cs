namespace Carrom.Ludo.Core;

/// <summary>Whom a game is played against.</summary>
public enum GameMode
{
    Local,
    Computer,
    Online,
}
