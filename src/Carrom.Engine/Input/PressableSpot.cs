namespace Carrom.Engine;

/// <summary>A node that a press would work now, and a screen point at which the press reaches it.</summary>
public readonly record struct PressableSpot(Node Node, Vector2 Point);
