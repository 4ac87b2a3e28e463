namespace Carrom.Game.Physics;

/// <summary>A ray's hit and the leaf it was found at.</summary>
public readonly record struct TFRaycastOutput(int nodeID, TFRaycastHit2D hit);
