namespace Carrom.Game.Physics;

/// <summary>The kinds of shape; the values index the table of contact routines.</summary>
public enum TFColliderType
{
    Circle,
    Polygon,
    Edge,
}
