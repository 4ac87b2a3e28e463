namespace Carrom.Game.Physics;

/// <summary>Whether two bodies began touching in this step, went on touching, or parted.</summary>
public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
