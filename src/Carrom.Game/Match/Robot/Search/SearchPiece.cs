namespace Carrom.Game.Match;

/// <summary>A piece as the search knows it: a tagged node with a collider, inactive while it is off the board.</summary>
public sealed record SearchPiece(Node Node, int Id);
