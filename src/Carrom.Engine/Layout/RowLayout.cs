namespace Carrom.Engine;

/// <summary>Puts its children side by side, from left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);
