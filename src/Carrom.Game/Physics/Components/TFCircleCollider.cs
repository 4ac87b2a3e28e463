namespace Carrom.Game.Physics;

/// <summary>The circle of a piece, the striker or a pocket.</summary>
public sealed class TFCircleCollider : TFCollider
{
    public override CircleShape Shape { get; } = new(Fix.Zero);

    /// <summary>A pocket keeps the box it entered the world with, so its template gives the largest radius it will have.</summary>
    [Bind]
    public Fix radius
    {
        get => Shape.radius;
        set => Shape.radius = value;
    }
}
