namespace Carrom.Engine;

/// <summary>One speck in flight; see <see cref="Particles"/> for the units.</summary>
internal record struct Particle(
    Sprite? Sprite, Color Tint, Vector2 Position, Vector2 Velocity, float Age, float Life, float Width, float StartAngle, float Spin, float Flutter)
{
    public readonly void Draw(DrawContext context, float scale, bool align, Ink ink)
    {
        float aspect = Sprite is null ? 1f : Sprite.Size.Y / Sprite.Size.X;
        var size = Width * scale * new Vector2(1f, aspect * MathF.Abs(float.CosPi(Age * Flutter)));
        context.Canvas.Translate(Position.X, Position.Y);
        context.Canvas.RotateDegrees(align ? Velocity.Angle() : StartAngle + (Spin * Age));
        context.DrawSpeck(Sprite, new Rect(-size / 2f, size), ink);
    }
}
