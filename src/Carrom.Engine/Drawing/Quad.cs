using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Where the four corners of a picture appear; any convex figure is that picture seen in perspective.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    internal float LongestSide => MathF.Max(
        MathF.Max(Vector2.Distance(BottomLeft, TopLeft), Vector2.Distance(TopLeft, TopRight)),
        MathF.Max(Vector2.Distance(TopRight, BottomRight), Vector2.Distance(BottomRight, BottomLeft)));

    /// <summary>The convex figure of all points within a radius of the quad.</summary>
    internal SKPath CreateOutline(float radius)
    {
        ReadOnlySpan<Vector2> corners = Vector2.Cross(BottomRight - TopLeft, TopRight - BottomLeft) > 0f
            ? [BottomLeft, BottomRight, TopRight, TopLeft]
            : [BottomLeft, TopLeft, TopRight, BottomRight];
        using var outline = new SKPathBuilder();
        for (int i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var (arriving, leaving) = (corner - corners[(i + 3) % 4], corners[(i + 1) % 4] - corner);
            float start = MathF.Atan2(-arriving.X, arriving.Y);
            float sweep = MathF.Atan2(MathF.Abs(Vector2.Cross(arriving, leaving)), Vector2.Dot(arriving, leaving));
            var circle = SKRect.Create(corner.X - radius, corner.Y - radius, 2f * radius, 2f * radius);
            outline.ArcTo(circle, float.RadiansToDegrees(start), float.RadiansToDegrees(sweep), forceMoveTo: i == 0);
        }

        outline.Close();
        return outline.Detach();
    }

    /// <summary>The projection of the unit square, y down, onto the corners; null when they are seen edge on.</summary>
    internal SKMatrix? Projection()
    {
        var (right, bottom) = (TopRight - BottomRight, BottomLeft - BottomRight);
        float area = Vector2.Cross(right, bottom);
        if (!float.IsNormal(area))
        {
            return null;
        }

        var taper = TopLeft - TopRight + BottomRight - BottomLeft;
        var depth = new Vector2(Vector2.Cross(taper, bottom), Vector2.Cross(right, taper)) / area;
        var across = (TopRight * (1f + depth.X)) - TopLeft;
        var down = (BottomLeft * (1f + depth.Y)) - TopLeft;
        return new SKMatrix(across.X, down.X, TopLeft.X, across.Y, down.Y, TopLeft.Y, depth.X, depth.Y, 1f);
    }
}
