using Carrom.Game.Physics;

namespace Carrom.Game.Modes;

/// <summary>Something in the way of the gold piece; colour 1 is white and 0 is black.</summary>
public sealed record PeakShotObstacle(PeakShotObstacleTypeEnum Type, int Color, FixVector2 FixVec);
