namespace Carrom.Ludo.Views;

/// <summary>How a thrown die slides over a layer of the given size: it slows down and bounces off walls inside its edges.</summary>
internal sealed class DiceFlight(Vector2 layerSize)
{
    private const float ShareLeftAfterSecond = 0.05f;
    private const float MostSpeed = 5000f;
    private const float UsualFrameSeconds = 1f / 60f;

    private static readonly Vector2 Margins = new(80f, 200f);

    /// <summary>In design units a second.</summary>
    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>Off for a die that is rolled on its seat, which may lie outside the walls.</summary>
    public bool IsBounded { get; set; } = true;

    private Vector2 Walls => (layerSize / 2f) - Margins;

    public void SetSpeedPerFrame(Vector2 step) => Speed = step / (Clock.Delta > 0f ? Clock.Delta : UsualFrameSeconds);

    /// <summary>Takes the finger's speed, and answers where the die lies now.</summary>
    public Vector2 Drag(Vector2 from, Vector2 to)
    {
        SetSpeedPerFrame(to - from);
        return Limit(to);
    }

    public Vector2 Advance(Vector2 position, float seconds)
    {
        Speed *= MathF.Pow(ShareLeftAfterSecond, seconds);
        Speed = Speed.Length() < 1f ? Vector2.Zero : Speed;
        position += Speed * seconds;
        Speed *= new Vector2(MathF.Abs(position.X) >= Walls.X ? -1f : 1f, MathF.Abs(position.Y) >= Walls.Y ? -1f : 1f);
        return Limit(position);
    }

    private Vector2 Limit(Vector2 position)
    {
        if (!IsBounded)
        {
            return position;
        }

        Speed = Vector2.Clamp(Speed, new Vector2(-MostSpeed), new Vector2(MostSpeed));
        return Vector2.Clamp(position, -Walls, Walls);
    }
}
