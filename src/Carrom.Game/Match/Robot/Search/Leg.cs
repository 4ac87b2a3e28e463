namespace Carrom.Game.Match;

/// <summary>A straight run of the striker to an aim point. A <paramref name="Cut"/> of 1 is dead straight, 0 a graze.</summary>
public readonly record struct Leg(Vector2 Start, Vector2 Way, float Length, Vector2 Direction, float Cut);
