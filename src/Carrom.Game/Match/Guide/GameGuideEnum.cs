namespace Carrom.Game.Match;

/// <summary>What the guide would show next: placing the striker, or pulling it back.</summary>
public enum GameGuideEnum
{
    Unkown,
    Move,
    Drag,
}
