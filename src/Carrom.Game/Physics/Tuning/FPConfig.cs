namespace Carrom.Game.Physics;

/// <summary>The numbers that tune the board's physics.</summary>
public sealed partial class FPConfig;
