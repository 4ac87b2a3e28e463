namespace Carrom.Game.Physics;

/// <summary>The motion state of a body; angles are in degrees.</summary>
public struct FPRInfo
{
    public FixVector2 position;
    public Fix rotation;
    public FixVector2 velocity;
    public Fix angularVelocity;
    public FixVector2 force;
    public Fix torque;
}
