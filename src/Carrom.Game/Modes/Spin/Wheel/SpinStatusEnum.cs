namespace Carrom.Game.Modes;

/// <summary>The phases of the settlement wheel.</summary>
public enum SpinStatusEnum
{
    Loading = 0,
    Rotating = 1,
    Claiming = 2,
}
