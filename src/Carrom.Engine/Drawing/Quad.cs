using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Where the four corners of a picture appear; any convex figure is that picture seen in perspective.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    internal float LongestSide => MathF.Max(
        MathF.Max(Vector2.Distance(BottomLeft, TopLeft), Vector2.Distance(TopLeft, TopRight)),
        MathF.Max(Vector2.Distance(TopRight, BottomRight), Vector2.Distance(BottomRight, BottomLeft)));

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
