using Carrom.Game.Physics;

namespace Carrom.Game.Core;

// Board geometry. Angles are in degrees.
public static partial class Utility
{
    /// <summary>Where the line through two points crosses a circle, on the side farther from the second; the origin if it misses.</summary>
    public static Vector2 GetCirclePoint(Vector2 aux1, Vector2 aux2, float r, Vector2 center)
    {
        var (p, q) = aux1 == aux2 ? (aux1, aux2)
            : aux1.X == aux2.X ? CrossVertical(aux1.X, r, center)
            : aux1.Y == aux2.Y ? CrossHorizontal(aux1.Y, r, center)
            : CrossSloped(aux1, aux2, r, center);
        return Vector2.Distance(p, aux2) > Vector2.Distance(q, aux2) ? p : q;
    }

    /// <summary>A point as the seat across the board sees it: turned half round about (0, <paramref name="diffy"/>).</summary>
    public static Vector2 MirrorVector2(bool inMirror, Fix diffy, Vector2 pos) =>
        inMirror ? new Vector2(-pos.X, (2f * (float)diffy) - pos.Y) : pos;

    /// <summary>The direction of a vector, from 0 up to 360.</summary>
    public static Fix CalculateAngle(Fix x, Fix y) => CalculateAngle2(x, y) is var angle && angle < 0 ? angle + 360 : angle;

    /// <summary>The direction of a vector, from above -180 to 180; exact on the axes.</summary>
    public static Fix CalculateAngle2(Fix x, Fix y) => x == 0 ? 90 * Math.Sign(y.Raw) : FixMath.Atan2(y, x);

    public static (Fix X, Fix Y) RotatePuck(Fix x, Fix y, Fix r) => r == 0 ? (x, y) : Aim(x, y, CalculateAngle(x, y) + r);

    public static (Fix X, Fix Y) RotatePuckWhenGameStart2(Fix x, Fix y, Fix r) => r == 0 ? (x, y) : Aim(x, y, CalculateAngle2(x, y) + r);

    private static (Fix X, Fix Y) Aim(Fix x, Fix y, Fix angle)
    {
        var length = FixMath.Sqrt((x * x) + (y * y));
        return (length * FixMath.Cos(angle), length * FixMath.Sin(angle));
    }

    private static (Vector2, Vector2) CrossVertical(float x, float r, Vector2 center)
    {
        float half = HalfChord(r, x - center.X);
        return r > MathF.Abs(center.X - x) ? (new Vector2(x, center.Y + half), new Vector2(x, center.Y - half)) : default;
    }

    // Only here does touching count as crossing.
    private static (Vector2, Vector2) CrossHorizontal(float y, float r, Vector2 center)
    {
        float half = HalfChord(r, y - center.Y);
        return r >= MathF.Abs(center.Y - y) ? (new Vector2(center.X + half, y), new Vector2(center.X - half, y)) : default;
    }

    private static (Vector2, Vector2) CrossSloped(Vector2 from, Vector2 to, float r, Vector2 center)
    {
        // Putting y = slope * x + intercept into the circle's equation leaves a * x² + b * x + c = 0.
        float slope = (to.Y - from.Y) / (to.X - from.X);
        float intercept = to.Y - (to.X * slope);
        float a = (slope * slope) + 1f;
        float b = 2f * ((slope * intercept) - center.X - (slope * center.Y));
        float c = (center.X * center.X) + ((intercept - center.Y) * (intercept - center.Y)) - (r * r);
        float discriminant = (b * b) - (4f * a * c);
        return discriminant > 0f ? (Root(MathF.Sqrt(discriminant)), Root(-MathF.Sqrt(discriminant))) : default;

        Vector2 Root(float signedRoot)
        {
            float x = (signedRoot - b) / (2f * a);
            return new Vector2(x, intercept + (slope * x));
        }
    }

    private static float HalfChord(float r, float distance) => MathF.Sqrt((r * r) - (distance * distance));
}
