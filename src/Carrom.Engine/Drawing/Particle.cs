namespace Carrom.Engine;

/// <summary>One speck in flight; see <see cref="Particles"/> for the units.</summary>
internal record struct Particle(
    Sprite? Sprite,
    Color Tint,
    Vector2 Position,
    Vector2 Velocity,
    float Age,
    float Life,
    float Width,
    float StartAngle,
    float Spin,
    float Flutter)
{
    private readonly float Aspect => Sprite is null ? 1f : Sprite.Size.Y / Sprite.Size.X;

    /// <summary>How far from its place the speck draws at the given scale, whichever way it turns and flutters.</summary>
    public readonly float Reach(float scale) => MathF.Abs(Width * scale) * float.Hypot(1f, Aspect) / 2f;

    public readonly void Draw(DrawContext context, float scale, bool align, Ink ink)
    {
        var size = Width * scale * new Vector2(1f, Aspect * MathF.Abs(float.CosPi(Age * Flutter)));
        context.DrawSprite(Sprite, new Rect(Position - (size / 2f), size), ink, align ? Velocity.Angle() : StartAngle + (Spin * Age));
    }
}
