namespace Carrom.Engine;

/// <summary>Puts its children below each other, from the top down.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
