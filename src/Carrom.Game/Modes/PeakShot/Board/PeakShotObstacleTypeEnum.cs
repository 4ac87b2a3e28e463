namespace Carrom.Game.Modes;

/// <summary>The kinds of obstacle.</summary>
public enum PeakShotObstacleTypeEnum
{
    Unknow = 0,
    Puck = 1,
}
