namespace Carrom.Game.Match;

/// <summary>A segment on which the striker can stand or bank; <paramref name="playDir"/> points from it into the board.</summary>
public readonly record struct PlayLine(string name, Vector2 pos, Vector2 lenDir, Vector2 playDir, float len)
{
    private const float ParallelBelow = 1e-6f;

    /// <summary>How far along a ray it crosses the segment between two points, if it does.</summary>
    public static float? Get_Ray_OnLineSeg(Vector2 origin, Vector2 direction, Vector2 p1, Vector2 p2)
    {
        var (segment, offset) = (p2 - p1, origin - p1);
        float denominator = Cross(direction, segment);
        if (MathF.Abs(denominator) < ParallelBelow)
            return null;

        float alongRay = Cross(segment, offset) / denominator;
        float alongSegment = Cross(direction, offset) / denominator;
        return alongSegment is >= 0 and <= 1 && alongRay >= 0 ? alongRay : null;
    }

    /// <summary>The foot of the perpendicular from a point on the line through two others.</summary>
    public static Vector2 Get_NormalPoint_OnLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = (b - a).Normalized();
        return a + along * Vector2.Dot(p - a, along);
    }

    public float? DistanceAlong(Vector2 origin, Vector2 direction) => Get_Ray_OnLineSeg(origin, direction, pos, pos + lenDir * len);

    /// <summary>The places to try: the one straight behind the aim point, if it is on the line, then evenly from end to end.</summary>
    public IEnumerable<Vector2> Spots(int lSplit, Aim aim)
    {
        if (lSplit >= -1 && DistanceAlong(aim.Point, -aim.ToPocket) is { } behind)
            yield return aim.Point - aim.ToPocket * behind;

        for (var j = 0; j <= lSplit; j++)
            yield return pos + lenDir * len * ((float)j / lSplit);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - b.X * a.Y;
}
