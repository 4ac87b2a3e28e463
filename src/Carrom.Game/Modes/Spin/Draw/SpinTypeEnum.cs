namespace Carrom.Game.Modes;

/// <summary>The wheel types that have a name.</summary>
public enum SpinTypeEnum
{
    NormalPropSpin = 101,
    PremiumPropSpin = 102,
}
