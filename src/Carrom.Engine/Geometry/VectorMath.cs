namespace Carrom.Engine;

/// <summary>Small vector operations that the base library lacks. Angles are degrees, anticlockwise from +x.</summary>
public static class VectorMath
{
    private const float ShortestLength = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > ShortestLength and var length ? vector / length : default;

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static Vector2 Direction(float degrees) => Vector2.UnitX.Rotated(degrees);
}
