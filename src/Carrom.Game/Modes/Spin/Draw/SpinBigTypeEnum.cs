namespace Carrom.Game.Modes;

/// <summary>The family of a wheel: the hundreds of its type.</summary>
public enum SpinBigTypeEnum
{
    Prop = 1,
    Settlement = 2,
}
